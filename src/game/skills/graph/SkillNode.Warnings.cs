/*
 * Recomputes the organ's warning markers from its own components and its parent's. Joining a
 * brain, being attached, slot changes and affix changes lead to CalAbnormalReason, which does
 * nothing outside a brain; LeaveBrain empties the set.
 */
namespace Orvix;

// The markers with which the workshop warns that an organ cannot work well where it is.
public partial class SkillNode
{
    public readonly HashSet<SkillNodeAbnormal> AbnormalEffectReason = [];

    public void CalAbnormalReason()
    {
        if (connectedBrainNode == null)
            return;

        if (NodeType == EnumNodeType.Summon && TryGetComponent(out SummonComponent summon))
            Mark(SkillNodeAbnormal.LowSummonCount, summon.GetSummmonCount < 1);

        // Warns when the parent's lifetime is shorter than one interval of this organ: interval 3
        // against duration 2 is marked, 2 against 2 is not.
        if (parentNode is { ChildTriggerImmediatelyEffect: false }
            && TryGetComponent(out AttackSpeedComponent timer)
            && parentNode.TryGetComponent(out DurationComponent lifetime))
        {
            bool exempt = NodeType is EnumNodeType.Manual or EnumNodeType.Beam or EnumNodeType.Buff or EnumNodeType.Debuff;
            Mark(SkillNodeAbnormal.LowAtkSpeed,
                !exempt && timer.FinalAtkInterval > lifetime.Duration && !timer.IgnoreIntervalWarning);
        }

        if (TryGetComponent(out DamageEffectComponent efficiency))
            Mark(SkillNodeAbnormal.LowDamageEffect, efficiency.effectScale <= 0);
    }

    public void OnAfterSkillAffixChange()
    {
        if (connectedBrainNode == null)
            return;

        // The children's speed check reads this organ's duration, so they are recomputed too;
        // SetChildNode can pad slots with null.
        foreach (SkillNode child in ChildNodes)
            child?.OnAfterParentSkillAffixChange();
        CalAbnormalReason();
    }

    public void OnAfterParentSkillAffixChange() => CalAbnormalReason();

    private void Mark(SkillNodeAbnormal marker, bool set)
    {
        if (set)
            AbnormalEffectReason.Add(marker);
        else
            AbnormalEffectReason.Remove(marker);
    }
}
