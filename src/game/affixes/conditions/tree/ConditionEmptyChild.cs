namespace Orvix;

/// <summary>Holds while a child slot is empty, and makes the affix work once for each empty slot.</summary>
public sealed class ConditionEmptyChild : ConditionChildChange
{
    private int CurEmptyCount;

    public override void OnAttach(SkillAffix skillAffix) => Watch();

    public override void AfterAllElementAttach() => CheckNode(SkillNode);

    protected override void CheckNode(SkillNode node)
    {
        int empty = node.ChildNodes.Count(SkillNodeEx.IsEmpty);
        int change = Math.Max(empty - 1, 0) - Math.Max(CurEmptyCount - 1, 0);
        CurEmptyCount = empty;
        if (empty > 0)
            SetCondition(true);

        if (change > 0)
            Owner.AddExtraEffectScale(change, false);
        else
            Owner.RemoveExtraEffectScale(-change, false);

        if (empty == 0)
            SetCondition(false);
    }
}
