namespace Orvix;

/// <summary>Monsters land more and heavier critical hits.</summary>
public class DifficultyDeadeye : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor)
    {
        actor.ActorData.CritProbabilityAdd100 += data.V1;
        actor.ActorData.CritDamageAddScale += data.V2 / 100f;
    }
}
