/*
 * Tests the beam that an effector stretches from the player to an ally: whom it hits, when it ends
 * and what it lends to those it links. Beaming sets up the arena with a check that accepts the
 * test's ally as an end point. Tests then spawn actors, fire, run the clock and compare hits, end
 * events or the player's stats.
 */
namespace Orvix.Tests;

public class BeamTests
{
    private const int Ally = 9010;

    private static CombatArena Beaming()
    {
        var arena = new CombatArena(
            "node_type=Beam damage=10 duration=1100 dmg_interval=250 entity_id=5001 link_range=600 beam_link_type=UseFunc",
            new GameSetup().Actor(Ally, "team=Player"));
        // The row's beam_link_type=UseFunc makes the beam ask this function, so the dummies cannot
        // become its far end.
        arena.Effector.GetComponent<BeamComponent>().CheckActorFunc = (_, target) => target.Csv.id == Ally;
        return arena;
    }

    [Fact]
    public void ABeamHitsTheEnemiesAcrossItAtEveryIntervalUntilItsTimeIsUp()
    {
        using CombatArena arena = Beaming();
        // The beam runs from 0 to the ally at 5. The first dummy lies across it, the second is 2
        // units to the side and the third is beyond its end.
        Actor[] actors = [arena.Spawn(Ally, 5, 0), arena.DummyAt(2.5f, 0.4f), arena.DummyAt(2.5f, -2), arena.DummyAt(7, 0)];

        arena.Fire();
        arena.Run(2);

        // 1100 ms hold four whole intervals of 250 ms, hence four hits.
        Assert.Equal([0, 4, 0, 0], actors.Select(arena.HitsOn));
        CombatArena.AssertAllReturned();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABeamEndsOnceWhenAnEndDiesOrLeavesItsRange(bool dies)
    {
        using CombatArena arena = Beaming();
        Actor ally = arena.Spawn(Ally, 5, 0);
        int ends = 0;
        // Counting the events shows a second end, which a look at the live beams would miss.
        EventHub.I.OnRemoveBeam += _ => ends++;
        arena.Fire();
        arena.Step(3);

        if (dies)
            arena.Kill(ally);
        else
            arena.Place(ally, 6.2f, 0);

        arena.Step(3);
        Assert.Equal(1, ends);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void LinkedFriendsShareTheirBoons()
    {
        using CombatArena arena = Beaming();
        arena.Effector.GetComponent<BeamComponent>().AffixBeamShareBuff = true;
        Actor ally = arena.Spawn(Ally, 5, 0);
        BuffManager.I.AddBuff(SkillConst.ImmuneDamage, new Skill(), ally, ally, 1, 0);

        arena.Fire();
        arena.Run(0.4f);
        Assert.True(arena.Player.ActorData.ImmuneDamage);

        // The clock now stands at 1.2 s, past the beam's 1.1 s, so the borrowed immunity must be
        // gone.
        arena.Run(0.8f);
        Assert.False(arena.Player.ActorData.ImmuneDamage);
    }

    [Fact]
    public void EachLinkOfTheOwnersLendsItRegenerationUntilTheLinkEnds()
    {
        using CombatArena arena = Beaming();
        arena.Effector.GetComponent<BeamComponent>().affixBeamRegenerateHPPercent = 0.01f;
        Actor near = arena.Spawn(Ally, 3, 0);
        arena.Spawn(Ally, -3, 0);
        ActorData player = arena.Player.ActorData;

        // A second firing refreshes the two links and lends nothing more.
        arena.Fire();
        arena.Fire();
        Assert.Equal(0.02f, player.RegenerationPercentHP, 0.0001f);

        // The values are read without a step in between, so the share has to be taken back at the
        // death itself.
        arena.Kill(near);
        Assert.Equal(0.01f, player.RegenerationPercentHP, 0.0001f);

        arena.Get<LevelManager>().StopLevel();
        Assert.Equal(0f, player.RegenerationPercentHP);
    }
}
