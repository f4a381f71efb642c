namespace Orvix;

/// <summary>Heals whoever triggers the organ or, with a value of 0 or less, hurts them.</summary>
public sealed class AffixTriggerAddHP : AffixEffectAtOnce
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnSkillNodeTrigger += OnSkillNodeTrigger;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnSkillNodeTrigger -= OnSkillNodeTrigger;

    private void OnSkillNodeTrigger(SkillNode organ, Actor by)
    {
        if (organ != SkillNode || by is not { IsDead: false })
            return;

        if (Values[0] <= 0)
            ActorManager.I.ReduceHP(by, -Values[0], by, organ);
        else if (!by.ActorData.CannotRegenerate)
            ActorManager.I.AddHP(by, Values[0], false);
    }
}
