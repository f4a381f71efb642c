/*
 * Checks how a rig ties the tracks of clips to the objects below one animator. ChannelsOf gives a
 * clip an array of channels, and the tests compare these by identity to see what is shared within
 * a rig and what is separate between two. The last test instead goes through Play and Advance and
 * reads the driven value on the sprite itself.
 */
namespace Orvix.Engine.Tests;

public sealed class RigTests : EngineTest
{
    private readonly AnimatorController m_Controller;

    public RigTests()
    {
        Content.Put("Assets/Animations/Crab.controller.yaml", """
            states:
              idle: { length: 0.2, loop: true }
              pinch: { tracks: { Claw:rotation: { 0: 0, 0.2: 30 } } }
              snap: { tracks: { Claw:rotation: { 0: 30, 0.1: 0 } } }
              swell: { tracks: { scale: 2 } }
              lunge: { tracks: { Claw:rotation: 10, scale: 1.5 } }
              fade: { length: 0.2, tracks: { Shell:alpha: { 0: 1, 0.2: 0 } } }
            """);
        m_Controller = Assets.Load<AnimatorController>("Assets/Animations/Crab.controller");
    }

    [Fact]
    public void ClipsThatDriveTheSamePropertiesShareOneArrayAndEveryPropertyHasOneChannel()
    {
        Rig rig = NewCrab().Rig;
        Channel?[] pinch = rig.ChannelsOf(Clip("pinch"));
        Channel?[] swell = rig.ChannelsOf(Clip("swell"));
        Channel?[] lunge = rig.ChannelsOf(Clip("lunge"));

        Assert.Same(pinch, rig.ChannelsOf(Clip("snap")));
        // Lunge drives the claw's rotation and then the scale, so its array is a new one, made of
        // the channels that pinch and swell already use, in the order of its tracks.
        Assert.Equal([pinch[0], swell[0]], lunge);
        Assert.Same(lunge, rig.ChannelsOf(Clip("lunge")));
        // Idle has no tracks, so it takes the common empty array.
        Assert.Same(Array.Empty<Channel?>(), rig.ChannelsOf(Clip("idle")));
        Assert.All(lunge, Assert.NotNull);
    }

    [Fact]
    public void EachObjectDrivesItsOwnProperties()
    {
        (Animator first, Animator second) = (NewCrab(), NewCrab());
        Channel?[] mine = first.Rig.ChannelsOf(Clip("lunge"));
        Channel?[] theirs = second.Rig.ChannelsOf(Clip("lunge"));

        Assert.NotSame(mine, theirs);
        Assert.DoesNotContain(mine[0], theirs);
        Assert.DoesNotContain(mine[1], theirs);
    }

    [Fact]
    public void ASpritesAlphaIsDrivenWithinItsTintAndGivenBackWhenTheClipLetsGo()
    {
        SceneObject crab = Spawn("{ Animator: { Controller: Animations/Crab.controller }, children: { Shell: { SpriteRenderer: {} } } }");
        SpriteRenderer shell = crab.Find("Shell")!.Get<SpriteRenderer>()!;
        // Set before fade starts, because this alpha of 0.8 is what must come back later.
        shell.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        var animator = crab.Get<Animator>();

        animator.Play("fade");
        // Play only asks for the state; an advance by zero enters it without using up time.
        animator.Advance(0f);
        animator.Advance(0.05f);
        // Alpha falls from 1 to 0 in 0.2 seconds, so 0.05 gives 0.75. It replaces the sprite's 0.8
        // and is not multiplied with it, which would give 0.6.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), shell.Color);

        animator.Play("idle");
        animator.Advance(0f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.8f), shell.Color);
    }

    private AnimationClip Clip(string name) => m_Controller.FindClip(name)!;

    private static Animator NewCrab() =>
        Spawn("{ Animator: { Controller: Animations/Crab.controller }, children: { Claw: {} } }").Get<Animator>();
}
