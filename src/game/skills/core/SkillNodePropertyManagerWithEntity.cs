/*
 * Listens for entities about to be added and gives each one clones of components from the skill
 * that created it. The kind of skill decides the sources: an organ draws on its children, itself
 * and its parent, in that order, a boss skill on itself and its first sub-node, and any other
 * skill on itself alone. A component travels only if it is an IPropertyToEntity, and its
 * ToEntityNodePos is matched from the component's side: Parent means that a child's component goes
 * to its parent's entities.
 */
namespace Orvix;

/// <summary>Gives each new entity copies of the travelling components of its skill and of that organ's neighbours.</summary>
public class SkillNodePropertyManagerWithEntity : Component
{
    public override void Init()
    {
        base.Init();
        EventHub.I.BeforeOnGameEntityAdd += BeforeOnGameEntityAdd;
    }

    private static void BeforeOnGameEntityAdd(GameEntity e)
    {
        // The derived kinds must come before Skill, which would match them too. An entity without
        // a creating skill matches no case and gets nothing.
        switch (e.CreateSkill)
        {
            case SkillNode organ:
                for (int i = 0; i < organ.ChildNodes.Count; i++)
                    CopyFromChild(organ.ChildNodes[i], e);
                CopyFromSelf(organ, e);
                CopyFromParent(organ.ParentNode, e);
                break;
            case BossSkill bossSkill:
                CopyFromSelf(bossSkill, e);
                if (bossSkill.SubNodes is { Count: > 0 } subNodes)
                    CopyFromChild(subNodes[0], e);
                break;
            case Skill skill:
                CopyFromSelf(skill, e);
                break;
        }
    }

    private static void CopyFromChild(SkillNode child, GameEntity e)
    {
        // The flag is read from the child's parent, so setting it on one organ shuts out all of
        // that organ's children.
        if (child.IsEmpty() || child.ParentNode is { BeamChildNoEffect: true })
            return;

        foreach (PropertyComponent component in child.Components)
        {
            if (component is IPropertyToEntity { ToEntityNodePos: PropertyToEntityNodePos.Parent } traveller)
                e.SetPropertyComponent(traveller.Clone());
        }
    }

    private static void CopyFromSelf(Skill skill, GameEntity e)
    {
        bool ticksAtOwnInterval = e is ActorEffect or AreaEffectBase;
        foreach (PropertyComponent component in skill.Components)
        {
            if (component is not IPropertyToEntity traveller)
                continue;

            // Actor effects and areas take the skill's own interval component whatever position it
            // names; other entities take it only when it names Self.
            if (traveller.ToEntityNodePos == PropertyToEntityNodePos.Self
                || (ticksAtOwnInterval && component is CalEffectIntervalComponent))
            {
                e.SetPropertyComponent(traveller.Clone());
            }
        }
    }

    private static void CopyFromParent(SkillNode parent, GameEntity e)
    {
        if (parent == null)
            return;

        foreach (PropertyComponent component in parent.Components)
        {
            // An actor effect has its interval from its own skill, so the parent's is not laid
            // over it.
            if (component is CalEffectIntervalComponent && e is ActorEffect)
                continue;

            if (component is IPropertyToEntity { ToEntityNodePos: PropertyToEntityNodePos.Child } traveller)
                e.SetPropertyComponent(traveller.Clone());
        }
    }
}
