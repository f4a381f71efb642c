namespace Orvix;

/// <summary>By chance, a buff of the organ has left a living actor; the effects act on that actor.</summary>
public sealed class ConditionMuscleEndProbability : EventCondition
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnRemoveActorBuff += OnRemoveActorBuff;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnRemoveActorBuff -= OnRemoveActorBuff;

    public override float EffectChangeWithValue(float value, Actor target) => value;

    private void OnRemoveActorBuff(ActorBuff buff)
    {
        if (buff.ReleaseSkill == SkillNode && !buff.Owner.IsDead && Chance(GetBasicEffectValue))
            SetCondition(true, buff.Owner);
    }
}
