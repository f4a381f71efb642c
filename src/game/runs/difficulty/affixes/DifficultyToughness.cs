namespace Orvix;

/// <summary>Bosses and elites wear a shell worth a share of their hit points.</summary>
public class DifficultyToughness : DifficultyAddActorAttribute
{
    protected override bool CanAdd(Actor actor) => actor.IsBossOrElite();

    protected override void ApplyAttribute(Actor actor) => Actors.SetShell(actor, (int)(data.V1 / 100f * actor.ActorData.MaxHP));
}
