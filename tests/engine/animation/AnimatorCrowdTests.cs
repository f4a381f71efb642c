namespace Orvix.Engine.Tests;

/// <summary>A pass over more animators than stay in the caches, which asks for each one's objects ahead of its turn.</summary>
public sealed class AnimatorCrowdTests : EngineTest
{
    private const int Crowd = 300;

    [Fact]
    public void EveryAnimatorOfALargeCrowdAdvancesOnceInItsOrderPastHolesAndMissingParts()
    {
        Content.Put("Assets/Animations/Swarm.controller.yaml", """
            states:
              sway: { loop: true, tracks: { rotation: { 0: 0, 1: 80 }, Fin:rotation: { 0: 0, 1: 40 } }, events: { 0.2: Note tick } }
            """);
        // Every third has no fin, so that its clip's channel for the fin is missing.
        List<SceneObject> crowd = [];
        for (int i = 0; i < Crowd; i++)
        {
            crowd.Add(Spawn(
                i % 3 == 0 ? "{ Animator: { Controller: Animations/Swarm.controller }, Probe: { Hears: tick } }"
                : "{ Animator: { Controller: Animations/Swarm.controller }, Probe: { Hears: tick }, children: { Fin: {} } }",
                $"M{i}"));
        }

        Driver.FrameSeconds = 0.125f;
        Driver.Step();
        Heard();

        // Holes in the list, some side by side, some made during the pass just ahead of a turn, and one more that joins
        // at its end.
        foreach (int gone in new[] { 1, 2, 3, 150, Crowd - 2 })
            crowd[gone].DestroyNow();
        crowd[10].SetActive(false);
        crowd[20].Get<Probe>().Then = what =>
        {
            if (what != "tick")
                return;

            crowd[22].DestroyNow();
            crowd[24].SetActive(false);
            crowd[25].DestroyNow();
            crowd[Crowd - 1].DestroyNow();
        };
        SceneObject late = Spawn("{ Animator: { Controller: Animations/Swarm.controller }, Probe: { Hears: tick } }", "Late");

        Driver.Step();

        var expected = new List<string>();
        for (int i = 0; i < Crowd; i++)
        {
            SceneObject one = crowd[i];
            if (one.IsDestroyed)
                continue;
            if (!one.ActiveSelf)
                continue;

            expected.Add($"M{i} tick");
            Assert.Equal(20f, one.LocalRotation, 3);
            if (i % 3 != 0)
                Assert.Equal(10f, one.Find("Fin").LocalRotation, 3);
        }

        Assert.Equal(string.Join(", ", expected), Heard());
        Assert.Equal(10f, late.LocalRotation, 3);
    }
}
