/*
 * Checks what SkillFactory makes of a table row: how components are chained, what a seed or a
 * given roll decides, which ids are accepted and in which units rolled values come back.
 * NewWorkshop adds the rows under test to a Workshop, and the tests then create organs from them
 * by id. Numbers and Affixes turn an organ into plain lists, so that two organs can be compared by
 * value although they are different objects. Random draws are controlled by fixed seeds, and ids
 * by a queue put in through Sources.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class FactoryTests
{
    private const int Button = 807, Ranged = 817, HalfCapacity = 818, Brood = 819;

    [Fact]
    public void A_manual_organ_is_chained_from_its_cooldown_through_its_charges_to_its_relay()
    {
        using var game = NewWorkshop();
        SkillNode button = SkillFactory.I.CreateNewSkillnode(Button, 3);

        // The relay comes first in Components although it is last to be notified: the cooldown
        // notifies the manual trigger, which notifies the relay. The charge limit of 4 is the
        // max_charge of the row.
        Assert.IsType<TriggerComponent>(button.Components[0]);
        Assert.Same(button.GetComponent<ManualTriggerComponent>(), button.GetComponent<CDTimeComponent>().NotifyComponent);
        Assert.Same(button.GetComponent<TriggerComponent>(), button.GetComponent<ManualTriggerComponent>().NotifyComponent);
        Assert.Equal(4, button.GetComponent<ManualTriggerComponent>().MaxCount);
    }

    [Fact]
    public void The_same_row_and_seed_give_the_same_organ_under_a_new_uid_and_a_given_roll_goes_to_every_affix()
    {
        using var game = NewWorkshop();
        SkillNode first = SkillFactory.I.CreateNewSkillnode(Ranged, 11);
        SkillNode second = SkillFactory.I.CreateNewSkillnode(Ranged, 11);
        // The fourth argument sets the ValueRange of both affixes, while the other rolls still
        // follow the seed; that is why the basic damage below equals that of the first organ.
        SkillNode fixedRoll = SkillFactory.I.CreateNewSkillnode(Ranged, 11, 0.5);

        Assert.NotEqual(first.UID, second.UID);
        Assert.Equal(Numbers(first), Numbers(second));
        Assert.Equal(Affixes(first), Affixes(second));
        Assert.Equal([(9101, 0.5), (9501, 0.5)], Affixes(fixedRoll));
        Assert.Equal(first.GetComponent<DamageComponent>().basicdamage, fixedRoll.GetComponent<DamageComponent>().basicdamage);

        // A range with an end at 0 counts as unset.
        Assert.Null(SkillFactory.I.CreateNewSkillnode(HalfCapacity, 1).CapacityComponent);
        Assert.NotNull(first.CapacityComponent);
        // A brain's UID is a plain short number, unlike the drawn id of an organ, which is why
        // organs must keep clear of such numbers.
        Assert.Equal("2", SkillFactory.I.CreateBrain(1, 1, 2, false).UID);
    }

    [Theory]
    [InlineData("00000000-0000-0000-0000-000000000101", "00000000000000000000000000000101")]
    [InlineData("0000000a-0000-0000-0000-000000000042", "0000000a000000000000000000000042")]
    [InlineData("00000000-0000-0000-0000-000000000100", "ffffffffffffffffffffffffffffffff", "uneffect uid =100 ,this id keep for brain")]
    [InlineData("00000000-0000-0000-0000-000000000007", "ffffffffffffffffffffffffffffffff", "uneffect uid =7 ,this id keep for brain")]
    public void An_organ_is_known_by_the_id_drawn_for_it_unless_that_reads_as_the_number_of_a_brain(string drawn, string uid, string? error = null)
    {
        using var game = NewWorkshop();
        // Only two ids are on offer: the one under test and one that is accepted. A third draw
        // would throw on the empty queue. 100 is refused and 101 passes, and the digits are read
        // as decimal, since 0100 is reported as 100.
        var draws = new Queue<Guid>([Guid.Parse(drawn), Guid.Parse("ffffffff-ffff-ffff-ffff-ffffffffffff")]);
        Sources.Use(() => default, () => 0, draws.Dequeue);

        SkillNode organ = null!;
        // In the refused cases the organ must be created inside ExpectError, which hands back the
        // reported message; the creation still succeeds with the second id.
        if (error == null)
            organ = SkillFactory.I.CreateNewSkillnode(Ranged, 11);
        else
            Assert.Equal(error, game.ExpectError("uneffect uid", () => organ = SkillFactory.I.CreateNewSkillnode(Ranged, 11)));

        string saved = SkillNodeSaveData.Create(organ).uid;
        Assert.Equal((uid, uid), (saved, organ.UID));
        // Both reads return the same string object, so the text is not built anew each time UID is
        // read.
        Assert.Same(organ.UID, organ.UID);
    }

    [Fact]
    public void A_class_named_by_a_table_is_made_anew_each_time_and_an_unknown_name_is_an_error()
    {
        using var game = NewWorkshop();

        Assert.NotSame(SkillFactory.I.CreateByName<ActorSkill>("GardeningOffspringSkill"),
            SkillFactory.I.CreateByName<ActorSkill>("GardeningOffspringSkill"));
        Assert.Equal("can not find type Nowhere", Assert.ThrowsAny<Exception>(() => SkillFactory.I.CreateByName<ActorSkill>("Nowhere")).Message);
    }

    [Fact]
    public void A_roll_comes_in_seconds_or_units_shows_in_table_numbers_and_a_fixed_range_draws_nothing()
    {
        using var game = NewWorkshop();
        CsvSkillNode row = CsvManager.Instance.GetCsvSkillNode(Brood);
        Skill rolled = new CombineSkill(), unrolled = new CombineSkill();
        SRandom random = new(7), twin = new(7);

        Assert.Equal(0.5f, rolled.GetDuration(row, random));
        float range = rolled.GetSkillRange(row, random);
        // Only rolled has asked for its duration so far. If that fixed 500 had used up a draw,
        // random would be one step ahead of twin and the two ranges would differ.
        Assert.Equal(range, unrolled.GetSkillRange(row, twin));
        Assert.InRange(range, 1, 2);
        Assert.Equal(1.5f, rolled.GetSummonCount(row, random));

        // The range 1 to 2 is shown as 100 to 200 and the summon count 1.5 as 1500, as in the
        // table, but the duration stays in seconds: 0.5, not 500.
        Assert.Equal(
            [("duration", 0.5f), ("range", MathF.Round(range * 100)), ("fertility", 1500)],
            ((string[])["duration", "range", "fertility"]).Select(key => (key, rolled.FindShowProperty(key).Value)));
    }

    /// <summary>
    /// The slot count is added by hand because connect_node is also rolled, here from 1 to 3, and
    /// would otherwise go unchecked.
    /// </summary>
    private static List<(string, float)> Numbers(SkillNode organ) =>
        [.. organ.ShowProperties.Select(shown => (shown.ID, shown.Value)), ("slots", organ.MaxChildNodeCount)];

    private static List<(int, double)> Affixes(SkillNode organ) =>
        [.. organ.PresentAffixes().Select(affix => (affix.csv.id, affix.ValueRange))];

    /// <summary>
    /// A separate Rows call is used where the columns differ. A cell with ~ is a range to roll
    /// from, and &amp; separates the entries of a list.
    /// </summary>
    private static Workshop NewWorkshop() => new(setup => setup
        .Rows(Organs, "id,basic_id,node_big_type,node_type,connect_node,capacity,damageefficiency,cd,max_charge",
            $"{Button},801,Trigger,Manual,1,1,100,2000,4")
        .Rows(Organs, "id,basic_id,node_big_type,node_type,connect_node,capacity,affix_count,damage,range,affix",
            $"{Ranged},801,Effector,Melee,1~3,3~5,3,10~90,100~300,9101&9501",
            $"{HalfCapacity},801,Effector,Melee,1,0~5,3,10,200,")
        .Rows(Organs, "id,basic_id,node_big_type,node_type,duration,range,fertility", $"{Brood},801,Effector,Summon,500,100~200,1500"));
}
