namespace Orvix;

/// <summary>An effect that follows the organ's children for as long as it is attached.</summary>
public abstract class AffixChildWatcher : AffixAssign
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterChildAdded += OnChildChanged;
        SkillNode.onAfterChildRemoved += OnChildChanged;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterChildAdded -= OnChildChanged;
        SkillNode.onAfterChildRemoved -= OnChildChanged;
        base.OnDetch(skillAffix);
    }

    protected int ChildTypeCount => OrgansUnder(SkillNode).DistinctBy(child => child.NodeType).Count();

    protected abstract void OnChildChanged(SkillNode child);
}
