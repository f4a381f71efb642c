/*
 * Checks, effect class by effect class, that an affix changes the right number on its organ and
 * that removal restores it. Each test writes its own organ and affix rows with the AffixRows
 * helpers, connects the organ under the first brain and attaches the affix with Put. Read then
 * fetches the affected field by reflection from the name given in the row. Adders are compared
 * with the value read beforehand, while switches and assigned values are compared with fixed on
 * and off values.
 */
using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

public class AffixFamilyTests
{
    /// <summary>
    /// Ids of the rows these tests write. The elements of the affix take their ids from it,
    /// starting at 9901 × 10 = 99010.
    /// </summary>
    private const int Holder = 990101, Affix = 9901;

    /// <summary>
    /// The organs differ in the components they carry, and a row must pick one that has the
    /// component its number names, since Read looks for exactly one match. Sweep serves range,
    /// damage, crit and melee.
    /// </summary>
    private const string Sweep = "node_big_type=Effector node_type=Melee damage=10 range=300 melee_shape_type=Circle angle=360 entity_id=2002";
    /// <summary>
    /// Serves capacity, attack speed and slot count; the trigger's very long beat keeps it from
    /// firing.
    /// </summary>
    private const string Timer = $"{StillTrigger} connect_node=1 capacity=3";
    /// <summary>
    /// Serves the duration and buff numbers.
    /// </summary>
    private const string Slower = "node_big_type=Effector node_type=Debuff buff_id=9 duration=3000";
    /// <summary>
    /// Starts at a probability of 50, which leaves room for 41 in full but not for 80.
    /// </summary>
    private const string Nerve = "node_big_type=Trigger node_type=InDirect node_event=Hit probability=50 damageefficiency=100 connect_node=1";
    private const string Bladder = "node_big_type=Trigger node_type=Charge charge_type=Move max_charge=10 damageefficiency=100 connect_node=1";

    // The change each adder makes, worked out from its row: the value times the element's scale, converted as the family says.
    [Theory]
    [InlineData("AffixRangeChange", 1, 30, Sweep, "RangeComponent.affixAddValueScale", 0.3)]
    [InlineData("AffixChangeAngle", 1, -20, Sweep, "RangeComponent.affixAddAngleScale", -0.2)]
    [InlineData("AffixBasicDamageChange", 1, -40, Sweep, "DamageComponent.affixBasicDamageScale", -0.4)]
    [InlineData("AffixAddBasicDamage", 0, 7, Sweep, "DamageComponent.affixBasicDamage", 7)]
    [InlineData("AffixChangeCritProbality", 1, 15, $"{Sweep} critprobability=10", "CritProbabilityComponent.affixAdd", 15)]
    [InlineData("AffixChangeCritProbality", 1, -15, $"{Sweep} critprobability=10", "CritProbabilityComponent.affixAdd", -15)]
    [InlineData("AffixNodeCapicity", 0, -1, Timer, "CapacityComponent.AffixAdd", -1)]
    [InlineData("AffixAttackSpeedChange", 1, 25, Timer, "AttackSpeedComponent.AddScale", 0.25)]
    [InlineData("AffixAddMaxChildCount", 0, 2, Timer, "MaxChildNodeCount", 2)]
    [InlineData("AffixChangeDuration", 1, 50, Slower, "DurationComponent.AffixAddScale", 0.5)]
    [InlineData("AffixChangeBuffEffectValue", 1, 61, Slower, "BuffComponent.effectAddScale", 0.61)]
    [InlineData("AffixBuffAddExtraCritDamageScale", 1, 20, Slower, "BuffComponent.AffixCriticalDamageExtraScale", 0.2)]
    [InlineData("AffixChangeMaxCharge", 1, 50, Bladder, "ChargeComponent.AffixAddScale", 0.5)]
    [InlineData("AffixTriggerProbality", 1, 41, Nerve, "ProbabilityComponent.affixAddValue", 41)]
    [InlineData("AffixTriggerProbality", 1, 41, Nerve, "ProbabilityComponent.SumP", 41)]
    [InlineData("AffixTriggerProbality", 1, 80, Nerve, "ProbabilityComponent.SumP", 50)]
    [InlineData("AffixRepeateProbability", 1, 46, Timer, "RepeatProbablity0_100", 46)]
    [InlineData("AffixAttackRunCount", 0, 1, Timer, "AttackSpeedComponent.RunCount", 1)]
    [InlineData("AffixExtraDeathEffect", 0, 2, Timer, "ExtraDeathEffect", 2)]
    [InlineData("AffixEnemyDieAddHP", 2, 210, Timer, "AffixEnemyDieAddHP", 0.021)]
    public void AnAdderChangesItsNumberByItsScaledValueAndGoingOffTakesExactlyThatBack(
        string effect, int scale, int value, string organ, string number, double change)
    {
        // The scale goes into the precent column. With 0 the value counts as it is, 7 as 7. With 1
        // it is a percentage: 30 becomes 0.3 in a scale field, while 15 stays 15 in a field kept
        // in percent. With 2, 210 becomes 0.021.
        using var arena = new Arena(new GameSetup().Organ(Holder, organ).Affix(Affix, $"precent={scale}", (effect, value)));
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        // Some numbers do not start at 0: SumP already reads 50 from the organ's own probability.
        // Adding 80 to it stops at 100, which is why that row expects a change of 50.
        double before = Read(holder, number);

        SkillAffix affix = Put(holder, Affix);
        Assert.Equal(before + change, Read(holder, number), 5);
        // The removal has to undo what was added and not what was visible. In the capped SumP row,
        // taking 80 from the visible 100 would leave 20 instead of 50.
        SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
        Assert.Equal(before, Read(holder, number), 5);
    }

    // Flags read 1 when set; the threshold of the healthier rule is a fraction of health while on, and out of reach while off.
    [Theory]
    [InlineData("AffixNoCrit", 0, 5, $"{Sweep} critprobability=10", "NoCirt", 1, 0)]
    [InlineData("AffixLuckCritPribality", 0, 5, $"{Sweep} critprobability=10", "CritProbabilityComponent.LuckProbality", 1, 0)]
    [InlineData("AffixMeleeReverseHit", 0, 0, Sweep, "MeleeComponent.ReverseHit", 1, 0)]
    [InlineData("AffixDisableMeleeComponent", 0, 0, Sweep, "MeleeComponent.AffixDisabled", 1, 0)]
    [InlineData("AffixMoreDamageAgainstHealthier", 1, 55, Sweep, "AffixDoubleDamageAgainstEnemyHP", 0.55, float.MaxValue)]
    public void ASwitchOrAnAssignWritesItsFieldAtEachSwitch(string effect, int scale, int value, string organ, string field, double on, double off)
    {
        using var arena = new Arena(new GameSetup().Organ(Holder, organ).Affix(Affix, $"precent={scale}", (effect, value)));
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];

        SkillAffix affix = Put(holder, Affix);
        Assert.Equal(on, Read(holder, field), 5);
        // Checks again while the affix is already in force. The field must keep its value, so
        // switching on twice may not add up; a flag kept as a counter would read 2 here.
        affix.CheckEffect(arena.Player);
        Assert.Equal(on, Read(holder, field), 5);
        SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
        // The expected value is the field's fixed off state, which for the health threshold is
        // float.MaxValue and not 0.
        Assert.Equal(off, Read(holder, field), 5);
    }

    [Fact]
    public void AWholeNumberAdderStaysWithinOneOfItsExactlyScaledValue()
    {
        // The modifyable cell opens the element to the extra scale that genes give.
        using var arena = new Arena(new GameSetup().Organ(Holder, Timer).Affix(Affix, "modifyable=1", ("AffixNodeCapicity", 3)));
        SkillNode holder = arena.Connect(arena.Player.Brains[0], [Holder])[0];
        SkillAffix affix = Put(holder, Affix);
        var seen = new List<double> { Read(holder, "CapacityComponent.AffixAdd") };

        for (int i = 0; i < 2; i++)
        {
            // Each pass adds half of the base 3, which is 1.5. Cutting every step down to a whole
            // number by itself would give 3, 4, 5, so the total has to be worked out from the full
            // scale each time.
            affix.AddExtraEffectScale(0.5f, fromGene: true);
            seen.Add(Read(holder, "CapacityComponent.AffixAdd"));
        }

        // 4.5 is held as 4; at 6 exactly the missing 1 is made up.
        Assert.Equal([3, 4, 6], seen);
        // Removal must take the 6 now in force; taking the base value would leave 3 behind.
        SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
        Assert.Equal(0, Read(holder, "CapacityComponent.AffixAdd"));
    }
}
