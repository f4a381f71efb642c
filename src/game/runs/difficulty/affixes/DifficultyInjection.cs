namespace Orvix;

/// <summary>Monsters hit harder and move faster.</summary>
public class DifficultyInjection : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor)
    {
        actor.ActorData.DamageAddScale += data.V1 / 100f;
        actor.ActorData.MoveSpeedAddScale += data.V2 / 100f;
    }
}
