/*
 * Checks which organ is credited with damage: GameDataManager.IsStatistics traces a skill back to
 * an organ of the player, and the damage event adds to that organ's entry in SkillStatistics until
 * a level starts.
 */
namespace Orvix.Tests;

public class StatisticsTests
{
    private const int Strike = 17001;

    [Fact]
    public void A_copy_or_a_summon_credits_the_players_own_organ_and_a_level_starts_from_nothing()
    {
        using var arena = new Arena();
        GameDataManager manager = arena.Get<GameDataManager>();
        Actor stranger = arena.Spawn(Arena.Dummy, -3, 0);
        SkillNode mine = Organ(arena.Player);
        // A summon points back to the organ that summoned it, so an organ it owns counts for mine.
        Actor summon = arena.Spawn(Arena.Dummy, 3, 0, actor => actor.SummonerSKill = mine);
        SkillNode copy = mine.Clone();
        copy.SetOwner(stranger);
        SkillNode summoned = Organ(summon);

        Assert.Equal(
            [mine, mine, mine, null, null, null],
            new Skill[] { mine, copy, summoned, Organ(stranger), Organ(null), new Skill() }
                .Select(skill => manager.IsStatistics(skill, out SkillNode credited) ? credited : null));

        EventHub.I.NotifyOnAfterExecuteDamage(summoned, new DamageCalOutputData { damage = 7 });
        EventHub.I.NotifyOnAfterExecuteDamage(copy, new DamageCalOutputData { damage = 5 });
        // 7 from the summon's organ and 5 from the copy meet under one key, although the copy is
        // owned by the stranger.
        Assert.Equal(12, GameData.instance.SkillStatistics[mine]);

        EventHub.I.NotifyStartLevel();
        Assert.Empty(GameData.instance.SkillStatistics);
    }

    private static SkillNode Organ(Actor? owner)
    {
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(Strike, 1);
        if (owner != null)
            organ.SetOwner(owner);
        return organ;
    }
}
