namespace Orvix;

/// <summary>Monsters ignore a share of their target's damage reduction.</summary>
public class DifficultyVision : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.IngoreReduceDamageP += data.V1;
}
