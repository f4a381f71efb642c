namespace Orvix;

/// <summary>Holds while a child is of the type that the value names.</summary>
public class ConditionChildType : ConditionChildChange
{
    protected virtual int NeedCount => 1;

    protected override void CheckNode(SkillNode node)
    {
        if (Values.Length == 0)
            Log.Info($"affix ConditionChildType need one node type,affix id = {Owner.csv.id}");
        else if (Values[0] == 0)
            Log.Error($"error nodetype {Owner.csv.id}");

        SetCondition(node.ChildNodes.Count(child => (int?)child?.NodeType == GetBasicEffectValue) >= NeedCount);
    }
}
