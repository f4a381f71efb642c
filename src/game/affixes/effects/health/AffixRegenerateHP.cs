/*
 * Adds the value, with its sign, to RegenerationHP of the actor that the base class passes in.
 */
namespace Orvix;

/// <summary>Adds flat regeneration.</summary>
public sealed class AffixRegenerateHP : AffixActorAdder
{
    protected override void Add(ActorData numbers, float value) => numbers.RegenerationHP += value;
}
