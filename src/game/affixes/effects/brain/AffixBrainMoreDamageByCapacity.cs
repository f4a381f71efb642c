namespace Orvix;

/// <summary>Multiplies the damage of every other organ under the same brain by this organ's capacity.</summary>
public sealed class AffixBrainMoreDamageByCapacity : AffixBrainMoreDamage
{
    protected override float Share => SkillNode.Capacity - 1;
}
