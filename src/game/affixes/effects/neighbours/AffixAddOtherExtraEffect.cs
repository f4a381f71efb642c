/*
 * Keeps this affix's value in the extra scale of the organ's other affixes. A change of the value
 * reaches those already present through Add, while the hub's add and remove events cover those
 * that come and go later.
 */
namespace Orvix;

/// <summary>Strengthens every other affix of the organ.</summary>
public sealed class AffixAddOtherExtraEffect : AffixAdder
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        Hub.OnAddSkillAffix += OnAddSkillAffix;
        Hub.OnRemoveSkillAffix += OnRemoveSkillAffix;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        base.OnDetch(skillAffix);
        Hub.OnAddSkillAffix -= OnAddSkillAffix;
        Hub.OnRemoveSkillAffix -= OnRemoveSkillAffix;
    }

    protected override void Add(float value)
    {
        foreach (SkillAffix affix in SkillAffix.AllOf(SkillNode))
            AddTo(SkillNode, affix, value);
    }

    private void OnAddSkillAffix(SkillNode node, SkillAffix affix) => AddTo(node, affix, EffectValue);

    /// <summary>
    /// Takes off what the affix was given, so that it does not leave with the extra scale.
    /// </summary>
    private void OnRemoveSkillAffix(SkillNode node, SkillAffix affix, int index) => AddTo(node, affix, -EffectValue);

    private void AddTo(SkillNode node, SkillAffix affix, float scale)
    {
        // The hub's events are not tied to one organ, and raising Owner would feed this effect's
        // value back into itself.
        if (node == SkillNode && affix != Owner)
            affix.AddExtraEffectScale(scale, false);
    }
}
