namespace Orvix;

/// <summary>Makes every hit critical on an actor that carries a buff from one of the organ's children.</summary>
public sealed class AffixDebuffAlwayCrit : AffixEffectAtOnce
{
    // The flag on the actor is shared, so every such affix has a say in it.
    private static readonly List<AffixDebuffAlwayCrit> s_InEffect = [];

    static AffixDebuffAlwayCrit() => Statics.Join(s_InEffect.Clear);

    public override void OnNodeEffect(SkillNode node)
    {
        s_InEffect.Add(this);
        Hub.OnAddNewActorBuff += OnBuffsChanged;
        Hub.OnRemoveActorBuff += OnBuffsChanged;
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        s_InEffect.Remove(this);
        Hub.OnAddNewActorBuff -= OnBuffsChanged;
        Hub.OnRemoveActorBuff -= OnBuffsChanged;
    }

    private static bool IsExposed(Actor carrier)
    {
        foreach (ActorBuff buff in carrier.Buffs)
        {
            foreach (AffixDebuffAlwayCrit affix in s_InEffect)
            {
                if (affix.IsChildOrgan(buff.ReleaseSkill))
                    return true;
            }
        }

        return false;
    }

    private void OnBuffsChanged(ActorBuff buff)
    {
        if (SkillNode != null && buff.Owner?.ActorData is { } numbers)
            numbers.IsAlwaysBeenCritical = IsExposed(buff.Owner);
    }
}
