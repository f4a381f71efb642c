/*
 * Switches two flags on the target's ActorData on with the gene and off without it. A target
 * without data is skipped, and only a player causes the critical damage components to be
 * refreshed.
 */
namespace Orvix;

/// <summary>Doubles the critical chance and fixes the critical damage, for summons too.</summary>
public sealed class GeneFuncFixedCritDamage() : GeneFuncSkill(GeneFuncType.GeneFuncFixedCritDamage)
{
    public override void GeneEffect(Gene gene, Actor target) => Set(target, true);

    public override void GeneUnEffect(Gene gene, Actor target) => Set(target, false);

    private static void Set(Actor target, bool on)
    {
        if (target?.ActorData is not { } numbers)
            return;

        numbers.CritProbabilityDouble = on;
        numbers.NoExtraCriticalDamage = on;
        if (target is Player)
            Hub.NotifyRefreshCritDamageComponent();
    }
}
