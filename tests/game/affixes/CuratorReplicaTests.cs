using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

/// <summary>The replicas of the Curator's two drops, as they ship: each does what its text says, and its master does more.</summary>
public class CuratorReplicaTests
{
    private const int Heart = 4001;

    // Burrow Tendril (Catalogued): kills count 2 (1) more times for cysts and bladders, damage -15% (-30%).
    // Reaper Sac (Taxidermy): marks 80-100% (40-55%) stronger, and 50% (25%) longer.
    [Theory]
    [InlineData(1601111, "ExtraDeathEffect", 2, 2)]
    [InlineData(1601111, "DamageComponent.affixBasicDamageScale", -0.15, -0.15)]
    [InlineData(1601110, "ExtraDeathEffect", 1, 1)]
    [InlineData(1601110, "DamageComponent.affixBasicDamageScale", -0.3, -0.3)]
    [InlineData(2100811, "BuffComponent.effectAddScale", 0.8, 1)]
    [InlineData(2100811, "DurationComponent.AffixAddScale", 0.5, 0.5)]
    [InlineData(2100810, "BuffComponent.effectAddScale", 0.4, 0.55)]
    [InlineData(2100810, "DurationComponent.AffixAddScale", 0.25, 0.25)]
    public void A_replica_of_a_Curator_drop_carries_its_special_affix_at_the_rolled_strength(int organ, string number, double low, double high)
    {
        using var arena = new Arena();
        SkillNode replica = arena.Connect(arena.Player.Brains[0], [Heart, organ])[1];
        arena.ThrowOnAlarm();

        Assert.InRange(Read(replica, number), low - 1e-4, high + 1e-4);
    }
}
