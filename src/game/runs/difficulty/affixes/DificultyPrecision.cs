namespace Orvix;

/// <summary>Monsters' hits sometimes cannot be dodged.</summary>
public class DificultyPrecision : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.IngoreDodgeP = data.V1;
}
