/*
 * Add changes the children present now, while the child events give newcomers the current
 * EffectValue and take it from those that leave. Other organ types pass through AddTo untouched.
 */
namespace Orvix;

/// <summary>Changes the capacity of each child that is a buff organ.</summary>
public sealed class AffixBuffChildAddCapacity : AffixStackingAdder
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterChildAdded += OnChildAdded;
        SkillNode.onAfterChildRemoved += OnChildRemoved;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterChildAdded -= OnChildAdded;
        SkillNode.onAfterChildRemoved -= OnChildRemoved;
        base.OnDetch(skillAffix);
    }

    protected override void Add(float value)
    {
        foreach (SkillNode child in OrgansUnder(SkillNode))
            AddTo(child, value);
    }

    private static void AddTo(SkillNode child, float value)
    {
        // The cast drops the fraction toward zero, so 2.7 adds 2 and -2.7 takes 2 away.
        if (child?.NodeType == EnumNodeType.Buff)
            child.GetComponent<CapacityComponent>()?.AffixAd((int)value);
    }

    private void OnChildAdded(SkillNode child) => AddTo(child, EffectValue);

    private void OnChildRemoved(SkillNode child) => AddTo(child, -EffectValue);
}
