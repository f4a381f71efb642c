/*
 * Adds V1 as a percentage to what AdditionalDamageReduction already holds: a V1 of 15 adds 0.15.
 */
namespace Orvix;

/// <summary>Monsters take less damage.</summary>
public class DifficultyEndurance : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.AdditionalDamageReduction += data.V1 / 100f;
}
