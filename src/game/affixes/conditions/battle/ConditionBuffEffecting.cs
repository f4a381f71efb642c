namespace Orvix;

/// <summary>Holds while the bearer carries a buff of the organ's type.</summary>
public sealed class ConditionBuffEffecting : AffixCondition
{
    private BuffComponent buffCom;

    public override bool AlwaysShowEffect => true;

    public override void OnNodeEffect(SkillNode node)
    {
        buffCom = node.GetComponent<BuffComponent>();
        if (buffCom == null)
            return;

        Hub.OnAddNewActorBuff += OnBuffAdded;
        Hub.OnRemoveActorBuff += OnBuffRemoved;
        SetCondition(BuffManager.I.GetBuffsBySkill(node).Exists(Matches));
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnAddNewActorBuff -= OnBuffAdded;
        Hub.OnRemoveActorBuff -= OnBuffRemoved;
        SetCondition(false);
        buffCom = null;
    }

    private bool Matches(ActorBuff buff) => buff.Owner == Bearer && buff.BuffType == buffCom?.BuffType;

    private void OnBuffAdded(ActorBuff buff)
    {
        if (Matches(buff))
            SetCondition(true);
    }

    private void OnBuffRemoved(ActorBuff buff)
    {
        // A removal is announced a tick late, by when the next such buff may be there.
        if (Matches(buff))
            SetCondition(BuffManager.I.CheckActorBuffExit(buff.CsvActorBuff, SkillNode, Bearer, out _));
    }
}
