namespace Orvix;

/// <summary>Holds from the arrival of a boss or an elite until the next one leaves.</summary>
public sealed class ConditionExistBossOrElite : AffixCondition
{
    public override void OnNodeEffect(SkillNode node)
    {
        Hub.OnAddActor += OnAddActor;
        Hub.OnRemoveActor += OnRemoveActor;
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnAddActor -= OnAddActor;
        Hub.OnRemoveActor -= OnRemoveActor;
    }

    private void OnAddActor(Actor actor)
    {
        if (ActorEx.IsBossOrElite(actor))
            SetCondition(true);
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        if (ActorEx.IsBossOrElite(actor))
            SetCondition(false);
    }
}
