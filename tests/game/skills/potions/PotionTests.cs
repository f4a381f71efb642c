/*
 * Applies potions to organs and checks the answer, the affixes and what is used up. Each attempt
 * goes through Use, which hands the manager a stack of one and returns the answer with the count
 * left: (None, 0) is accepted and spent, a refusal with 1 is kept. Each test creates its Workshop
 * before it touches the organs or the Save they live in.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class PotionTests
{
    // A zero is an empty slot. Each case leaves chance no choice.
    [Theory]
    [InlineData(PotionType.AddOneAffix, Boon, new int[0], new[] { Vessel1, 0, 0 })]
    [InlineData(PotionType.AddHighestAffixToLimit, Boon, new int[0], new[] { Vessel1, 0, 0 })]
    [InlineData(PotionType.RemoveRandomOneAffix, Strike, new[] { Reach2 }, new[] { 0, 0, 0 })]
    [InlineData(PotionType.RemoveAllLowestAffix, Strike, new[] { Spare1, Reach2 }, new[] { Spare1, 0, 0 })]
    [InlineData(PotionType.RemoveAllNotHighestAffix, Strike, new[] { Reach2, Stunted3, Spare1 }, new[] { 0, Stunted3, Spare1 })]
    [InlineData(PotionType.ReplaceAsVessel, Strike, new[] { Reach2 }, new[] { Vessel1, 0, 0 })]
    [InlineData(PotionType.LowestAffixLevelUp, Strike, new[] { Stunted3, Reach2 }, new[] { Stunted3, Reach1, 0 })]
    [InlineData(PotionType.LevelUpAllAffix, Strike, new[] { Spare1, Reach3 }, new[] { Spare1, Reach2, 0 })]
    [InlineData(PotionType.ReplaceRandomAsPremium, Strike, new[] { Spare1, Reach3 }, new[] { Spare1, ReachPremium, 0 })]
    [InlineData(PotionType.LockNotReplicaAffix, Strike, new int[0], new[] { 0, 0, 0 })]
    public void An_accepted_potion_changes_the_affixes_and_is_spent(PotionType type, int id, int[] before, int[] after)
    {
        using var game = new Workshop();
        SkillNode organ = Give(id, before);
        // The plan names the organ, so the count of plans afterwards tells whether the potion took
        // the plan away.
        Save.AddPlanData(new PlanData { NodeUids = [organ.UID] });

        Assert.Equal((PotionInvalid.None, 0), Use(game, type, organ));
        // Empty slots are null and read as 0, so position counts too: taking Reach2 from in front
        // of Stunted3 leaves a gap in the first slot and moves nothing up.
        Assert.Equal(after, organ.SkillAffixes.Select(affix => affix?.csv.id ?? 0));
        Assert.Equal((4, 0), (organ.Durability, Save.PlanDatas.Count));
    }

    /// <summary>
    /// Read beside the accepted rows, these show where a limit lies: LowestAffixLevelUp turns
    /// Reach2 into Reach1 above, but with Stunted3 and Reach1 it finds nothing left to raise.
    /// </summary>
    [Theory]
    [InlineData(PotionType.AddOneHighestAffix, Strike, new[] { Reach2, Spare1, Vessel1 }, PotionInvalid.FullAffix)]
    [InlineData(PotionType.RerollAllAffix, Strike, new int[0], PotionInvalid.NoAffix)]
    [InlineData(PotionType.LowestAffixLevelUp, Strike, new[] { Stunted3, Reach1 }, PotionInvalid.NoValidAffix)]
    [InlineData(PotionType.RandomAllAffixValue, Strike, new[] { Spare1 }, PotionInvalid.NoValidAffix)]
    [InlineData(PotionType.ReplaceAsVessel, Strike, new[] { Reach2, Vessel1 }, PotionInvalid.VesselAffix)]
    [InlineData(PotionType.AddInvisibleAffixToNotReplica, Replica, new int[0], PotionInvalid.OnlyNotReplica)]
    [InlineData(PotionType.TransReplicaToMasterReplica, Master, new int[0], PotionInvalid.OnlyNormalReplica)]
    [InlineData(PotionType.ReplaceRandomAsPremium, Strike, new[] { ReachPremium, Spare1 }, PotionInvalid.OnlyOnePremiumAffix)]
    public void A_refused_potion_costs_nothing(PotionType type, int id, int[] affixes, PotionInvalid refusal)
    {
        using var game = new Workshop();
        SkillNode organ = Give(id, affixes);
        Save.AddPlanData(new PlanData { NodeUids = [organ.UID] });
        // Compared whole after the attempt, this catches a change to anything Everything writes
        // down, not only to the affixes.
        string before = Everything(Save);

        Assert.Equal((refusal, 1), Use(game, type, organ));
        Assert.Equal((before, 1), (Everything(Save), Save.PlanDatas.Count));
    }

    [Fact]
    public void A_locked_and_an_invisible_affix_outlast_every_reroll_until_the_organ_wears_out()
    {
        using var game = new Workshop();
        SkillNode organ = Give(Strike, Reach3);
        Use(game, PotionType.LockNotReplicaAffix, organ);
        Use(game, PotionType.AddInvisibleAffixToNotReplica, organ);
        // This loose affix is what the reroll and the removal have to work on, since the other two
        // must stay.
        Use(game, PotionType.AddOneAffix, organ);
        Use(game, PotionType.RerollAllAffix, organ);
        Use(game, PotionType.RemoveRandomOneAffix, organ);

        Assert.Equal([Reach3, Hidden1], organ.Affixes(true, true, true).Select(affix => affix.csv.id));
        // Five accepted potions at one durability each have used up the organ's 5, so the sixth is
        // refused and kept.
        Assert.Equal((PotionInvalid.NoDurability, 1), Use(game, PotionType.AddOneAffix, organ));
    }

    [Fact]
    public void Only_a_loose_replica_becomes_its_master()
    {
        using var game = new Workshop();
        SkillNode replica = Hang(Hang(Brain, Clock), Replica);
        Hang(replica, OnHit);
        Assert.Equal((PotionInvalid.OnlyValidInInventory, 1), Use(game, PotionType.TransReplicaToMasterReplica, replica));

        // Cutting the replica from its parent is not enough: the answer stays the same until the
        // split has set it apart from OnHit as well.
        Edit.DisconnectSkillNode(replica);
        Assert.Equal((PotionInvalid.OnlyValidInInventory, 1), Use(game, PotionType.TransReplicaToMasterReplica, replica));

        Edit.SplitNodeComponent(Player.I, replica);
        Assert.Equal((PotionInvalid.None, 0), Use(game, PotionType.TransReplicaToMasterReplica, replica));
        // The master is another object, not the replica under a new id. It has 4 durability, one
        // less than OnHit, which took no potion.
        Assert.Equal([(OnHit, 5), (Master, 4)], Save.SkillNodeInventory.Select(organ => (organ.ID, organ.Durability)));
        Assert.DoesNotContain(replica, Save.AllSkillNodes);
    }

    private static (PotionInvalid Answer, int Left) Use(Workshop game, PotionType type, SkillNode organ)
    {
        // First throws when the table has no row of this type, so a missing row fails the test
        // instead of passing for a refusal.
        var potion = new Potion { ID = CsvManager.Instance.GetCsvPotions().Values.First(row => row.type == type).id, Count = 1 };
        return (game.Get<PotionManager>().ApplyPotionToSkillNode(Save, potion, organ, out _), potion.Count);
    }
}
