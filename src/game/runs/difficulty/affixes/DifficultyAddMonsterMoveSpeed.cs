/*
 * Adds V1 as a percentage to a monster's MoveSpeedAddScale: a V1 of 10 adds 0.1.
 */
namespace Orvix;

/// <summary>Monsters move faster.</summary>
public class DifficultyAddMonsterMoveSpeed : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.MoveSpeedAddScale += data.V1 / 100f;
}
