/*
 * Fires a summon effector in a combat arena and checks which rows its children are made from and
 * what actor data they are given.
 */
namespace Orvix.Tests;

public class SummonTests
{
    [Fact]
    public void Summons_take_their_rows_in_turn_and_the_hit_count_affix_leaves_them_open_to_the_player()
    {
        using var arena = new CombatArena("node_type=Summon summon_id=30004&30005 fertility=3000 summon_max_count=9");
        SummonComponent summons = arena.Effector.GetComponent<SummonComponent>();
        summons.CanHitTimes = 4;

        arena.Fire();

        // Three children share two ids, so the third wraps round to 30004.
        Assert.Equal([30004, 30005, 30004], summons.Childs.Select(child => child.Csv.id));
        Assert.All(summons.Childs, child => Assert.Equal(
            (ActorType.Summon, Team.CanHitByPlayerSummoned, true, 4),
            (child.ActorData.ActorType, child.ActorData.Team, child.ActorData.CanHitByPlayer, child.ActorData.MaxHP)));
    }
}
