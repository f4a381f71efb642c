/*
 * Adds V1 as a percentage to a monster's DamageAddScale: a V1 of 25 adds 0.25.
 */
namespace Orvix;

/// <summary>Monsters hit harder.</summary>
public class DifficultyAddMonsterDamage : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.DamageAddScale += data.V1 / 100f;
}
