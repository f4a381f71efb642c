namespace Orvix;

/// <summary>Monsters have more hit points.</summary>
public class DifficultyAddMaxHP : DifficultyAddActorAttribute
{
    protected override void ApplyAttribute(Actor actor) => actor.ActorData.ExtraHPScale += data.V1 / 100f;
}
