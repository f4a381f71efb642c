namespace Orvix;

/// <summary>Keeps the buffs of the organ's buff children up for the whole level.</summary>
public sealed class AffixChildBuffAlwayActivety : AffixPersistentBuff
{
    protected override SkillNode FirstPossibleSummoner => SkillNode;

    protected override void GiveBuffs(Actor target)
    {
        foreach (SkillNode child in SkillNode.ChildNodes)
        {
            if (child?.NodeType == EnumNodeType.Buff && child.TryGetComponent(out BuffComponent buff))
                BuffManager.I.AddBuff(buff, Bearer, target, 1, MakePersistent);
        }
    }
}
