/*
 * Checks the rules by which an animator changes state, reports it and gives back what its clips
 * drove. The constructor builds one controller, with a main layer and an overlay, and leaves its
 * object partway through the state born, with nothing left to hear. A test then asks for states or
 * sets parameters, lets time pass through the driver or Advance, and compares the text of Heard,
 * which the Probe collects in the order of the callbacks. The frame length of 0.125 is what the
 * expected numbers are worked out from.
 */
namespace Orvix.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly SceneObject m_Root;
    private readonly Animator m_Animator;

    public AnimatorTests()
    {
        Content.Put("Assets/Animations/Beast.controller.yaml", """
            scripts: ProbeScript
            states:
              born: { length: 0.2, next: idle }
              idle: { length: 0.1, loop: true, events: { 0.05: Note blink } }
              bite: { tracks: { Jaw:rotation: { 0: 0, 0.4: 40 } }, events: { 0: Note open, 0.4: Note snap }, speed: haste, next: idle }
              death: { length: 0.1, next: empty }
              gnaw: { length: 0.1, scripts: TallyScript, next: idle }
            any: { die: death }
            layers:
              overlay:
                states: { none: {}, swell: { length: 0.2, tracks: { scale: 2 }, next: none } }
                any: { hit: swell }
            """);
        Content.Put("Assets/Animations/Angry.overrideController.yaml", "{ base: Beast, overrides: { bite: { name: maul, length: 0.8 } } }");
        m_Root = Spawn("""
            Animator: { Controller: Animations/Beast.controller }
            Probe: { Hears: enter exit open snap }
            children: { Jaw: { rotation: 5 } }
            """);
        m_Animator = m_Root.Get<Animator>();
        Driver.FrameSeconds = 0.125f;
        // Leaves born at 0.125 of its 0.2 seconds, so that one more step, to 0.25, runs past its
        // end. Several tests count on that.
        Driver.Step();
        // Throws away what the start reported, so that each test hears only its own callbacks.
        Heard();
    }

    [Fact]
    public void PlayIsDeferredExitComesBeforeEnterAndTheRunningStateIsNotRestarted()
    {
        m_Animator.Play("bite");
        Assert.Equal("", Heard());

        Driver.Step();
        m_Animator.Play("bite");
        Driver.Step();
        Assert.Equal("Root exit born, Root enter bite, Root open", Heard());
        // The jaw turns 40 degrees in 0.4 seconds, which is 100 a second, so two steps give 25. A
        // restart by the second Play would give 12.5. As haste is never set here, the number also
        // shows that an unset speed parameter means normal speed.
        Assert.Equal(25f, m_Root.Find("Jaw").LocalRotation, 3);

        Driver.Step(2);
        Assert.Equal("Root snap, Root exit bite, Root enter idle", Heard());
        // Idle has no track for the jaw, so the 5 it was spawned with comes back.
        Assert.Equal(5f, m_Root.Find("Jaw").LocalRotation);
    }

    /// <summary>
    /// Gnaw names its own script and gets only that one, in place of the ProbeScript given for the
    /// whole controller. The state none, on the overlay, gets neither.
    /// </summary>
    [Fact]
    public void EachAnimatorMakesTheScriptsThatHoldSomethingOnceAndAllShareThoseThatHoldNothing()
    {
        AnimatorState bite = m_Animator.Controller!.States.First(state => state.Name == "bite");
        AnimatorState gnaw = m_Animator.Controller.States.First(state => state.Name == "gnaw");
        AnimatorState none = m_Animator.Controller.States.First(state => state.Name == "none");
        Animator another = Spawn("{ Animator: { Controller: Animations/Beast.controller } }").Get<Animator>();

        StateScript[] tallies = m_Animator.ScriptsOf(gnaw);
        Assert.Same(tallies, m_Animator.ScriptsOf(gnaw));
        Assert.IsType<TallyScript>(Assert.Single(tallies));
        Assert.NotSame(tallies[0], Assert.Single(another.ScriptsOf(gnaw)));

        StateScript[] probes = m_Animator.ScriptsOf(bite);
        Assert.IsType<ProbeScript>(Assert.Single(probes));
        Assert.Same(probes, another.ScriptsOf(bite));
        Assert.Same(Array.Empty<StateScript>(), m_Animator.ScriptsOf(none));
        Assert.Same(Array.Empty<StateScript>(), another.ScriptsOf(none));
    }

    /// <summary>
    /// Born runs out during the step and would go on to idle; the Play made in its exit callback
    /// decides instead, even when it asks for born again. For bite, its event at 0 is not yet
    /// heard, because the state is entered only as the step ends.
    /// </summary>
    [Theory]
    [InlineData("idle")]
    [InlineData("bite")]
    [InlineData("born")]
    public void AStateAskedForInAnExitCallbackIsEnteredAtOnce(string asked)
    {
        m_Root.Get<Probe>().Then = what =>
        {
            if (what == "exit born")
                m_Animator.Play(asked);
        };

        Driver.Step();

        Assert.Equal($"Root exit born, Root enter {asked}", Heard());
    }

    [Fact]
    public void HidingReportsNoExitAndShowingRestartsWithoutTriggersEvenFromInsideACallback()
    {
        m_Animator.Play("bite");
        m_Root.Get<Probe>().Then = what =>
        {
            if (what != "open")
                return;
            // The trigger is set before hiding: if it outlived that, the "any" rule would lead to
            // death, and the text would show it.
            m_Animator.SetTrigger("die");
            m_Root.SetActive(false);
            m_Root.SetActive(true);
        };

        // The second step brings the restarted born only to 0.125 at most, short of its end at
        // 0.2, so no further exit is heard.
        Driver.Step(2);

        Assert.Equal("Root exit born, Root enter bite, Root open, Root enter born", Heard());
        Assert.Equal(5f, m_Root.Find("Jaw").LocalRotation);
    }

    [Fact]
    public void ShowingAgainForgetsTheParametersThatWereSet()
    {
        m_Animator.SetFloat("haste", 2f);
        m_Animator.SetBool("calm", true);
        m_Root.SetActive(false);
        m_Root.SetActive(true);

        Assert.Equal((0f, false), (m_Animator.GetFloat("haste"), m_Animator.GetBool("calm")));
    }

    [Fact]
    public void ALongFrameRaisesALoopsEventOncePerPassAndSpeedZeroHoldsAll()
    {
        m_Root.Get<Probe>().Hears = "blink";
        m_Animator.Play("idle");
        // Blink sits at 0.05 in a loop of 0.1, so 0.32 seconds pass it at 0.05, 0.15 and 0.25; the
        // next would be at 0.35.
        m_Animator.Advance(0.32f);
        Assert.Equal("Root blink, Root blink, Root blink", Heard());

        m_Animator.Speed = 0;
        Driver.Step(5);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void AnOverlayLeavesTheMainStateAloneAndPutsBackWhatItChanged()
    {
        // Slows bite so that it outlasts the overlay: five steps move it by 0.0625 of its 0.4
        // seconds, while swell is over after 0.2.
        m_Animator.SetFloat("haste", 0.1f);
        m_Animator.Play("bite");
        m_Animator.SetTrigger("hit");
        Driver.Step();
        Assert.Equal(new Vector2(2), m_Root.LocalScale);

        Driver.Step(4);
        Assert.Equal(Vector2.One, m_Root.LocalScale);
        Assert.True(m_Animator.CurrentState().IsName("bite"));
    }

    [Fact]
    public void ALayerThatANewControllerAddsStartsAtItsDefaultWhileTheKeptLayerKeepsItsState()
    {
        Content.Put("Assets/Animations/Plain.controller.yaml", "states: { idle: { length: 0.1, loop: true }, bite: { length: 0.8 } }");
        Animator plain = Spawn("{ Animator: { Controller: Animations/Plain.controller } }").Get<Animator>();
        plain.Play("bite");
        Driver.Step();

        // Plain has no overlay, so that layer has to start at none before hit can lead it to
        // swell, while bite is found again by its name.
        plain.Controller = m_Animator.Controller;
        plain.SetTrigger("hit");
        Driver.Step();

        Assert.Equal((true, true), (plain.CurrentState().IsName("bite"), plain.CurrentState(1).IsName("swell")));
        Assert.Equal(new Vector2(2), plain.SceneObject.LocalScale);
    }

    [Fact]
    public void AnOverrideKeepsTheStateAndRepeatsNoEvent()
    {
        m_Animator.Play("bite");
        Driver.Step();
        Heard();

        var angry = Assets.Load<AnimatorController>("Assets/Animations/Angry.overrideController");
        m_Animator.Controller = angry;
        Assert.Equal(0.8f, m_Animator.CurrentState().Length);
        // The position is kept as a share of the length: 0.125 of 0.4 becomes 0.25 of 0.8, and
        // five steps take it to 0.875, past the end. With the seconds kept it would stand at 0.75
        // and no exit would be heard.
        Driver.Step(5);

        Assert.Equal("Root snap, Root exit bite, Root enter idle", Heard());
        Assert.Equal(("bite", "maul"), angry.Overrides.Where(pair => pair.Override != null).Select(pair => (pair.Base.Name, pair.Override.Name)).Single());
        // Only a file that others build on stays parsed, here Beast, the base of Angry.
        Assert.Equal((false, true), (DataFile.IsKept("Assets/Animations/Angry.overrideController.yaml"), DataFile.IsKept("Assets/Animations/Beast.controller.yaml")));
    }
}
