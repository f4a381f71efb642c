namespace Orvix;

/// <summary>Adds regeneration as a share of maximum health.</summary>
public sealed class AffixRegeneratePercentHP : AffixActorAdder
{
    protected override void Add(ActorData numbers, float value) => numbers.RegenerationPercentHP += value;
}
