/*
 * Fires single effectors in a CombatArena and checks whom they reach. The cells of the effector's
 * row are given as text, dummies are placed at chosen distances, and the results are read from
 * actor states or collected from EventHub events, whose handlers must be added before Fire.
 */
namespace Orvix.Tests;

/// <summary>The payloads that no organ of the player carries.</summary>
public class PayloadTests
{
    /// <summary>
    /// The space at the end is needed because the cells of each case are appended directly.
    /// </summary>
    private const string Muscle = "node_type=Muscle duration=500 ";

    [Theory]
    [InlineData("muscle_type=GhostState buff_id=16", true, false)]
    [InlineData("muscle_type=Freeze buff_id=15 range=300", false, true)]
    public void A_muscle_acts_on_its_actor_or_on_the_enemies_in_range_for_its_duration(string cells, bool ghost, bool frozen)
    {
        using var arena = new CombatArena(Muscle + cells);
        ActorData player = arena.Player.ActorData, near = arena.DummyAt(2, 0).ActorData, far = arena.DummyAt(5, 0).ActorData;

        arena.Fire();
        // The effect lasts 500 ms: it is still on after 0.4 s and over after 0.6 s.
        arena.Run(0.4f);
        Assert.Equal((ghost, frozen, false, false), (player.IsGhostState, near.IsFreezeState, far.IsFreezeState, player.IsFreezeState));

        arena.Run(0.2f);
        Assert.False(player.IsGhostState || near.IsFreezeState);
    }

    [Fact]
    public void A_hatching_organ_lays_its_seeds_at_the_weakest_enemy()
    {
        using var arena = new CombatArena("node_type=Summon hatch_number=3 hatch_type=LowstHpEnemy hatch_range=1000 entity_id=7002");
        // This unhurt dummy is closer than the weakest one, so seeds laid at the nearest enemy
        // would land 9 away from the expected place and fail.
        arena.DummyAt(-3, 0);
        Actor weakest = arena.DummyAt(6, 0);
        arena.Hurt(weakest, 10);
        List<Vector2> seeds = [];
        EventHub.I.OnAfterAddHatchSeed += seed => seeds.Add(seed.GetPos());

        arena.Fire();

        Assert.Equal(3, seeds.Count);
        Assert.All(seeds, seed => Assert.InRange(Vector2.Distance(seed, weakest.ActorData.Pos), 0, 2.5f));
    }

    // The range 16 is compared with the squared distance by a volley, and with the plain one by the nearest-target form.
    [Fact]
    public void A_volley_of_rays_strikes_the_nearest_enemies_farthest_first_and_the_nearest_target_form_reaches_further()
    {
        const string Rays = "node_type=RayLine ray_count=3 ray_range=16 entity_id=4001";
        List<Actor> struck = [];
        using (var arena = new CombatArena(Rays))
        {
            // The squared distances are 1, 4, 9 and 14.44, all within 16, but there are just three
            // rays, so the last dummy is spared. The one at 4.5 gives 20.25 and is out of range,
            // while its plain 4.5 passes in the second half.
            Actor[] dummies = [arena.DummyAt(1, 0), arena.DummyAt(0, 2), arena.DummyAt(-3, 0), arena.DummyAt(0, -3.8f)];
            arena.DummyAt(4.5f, 0);
            EventHub.I.OnCreateRayEffect += (_, _, target) => struck.Add(target);

            arena.Fire();

            Assert.Equal([dummies[2], dummies[1], dummies[0]], struck);
        }

        struck.Clear();
        using (var arena = new CombatArena(Rays))
        {
            Actor far = arena.DummyAt(4.5f, 0);
            EventHub.I.OnCreateRayEffect += (_, _, target) => struck.Add(target);
            arena.Effector.GetComponent<RayComponent>().hitNearstTarget = true;

            arena.Fire();

            Assert.Equal([far], struck);
        }
    }
}
