/*
 * Waits for the trigger notice of its own organ and then fires each child directly, through its
 * timer or else its mark. It works on a snapshot, so the loop does not depend on the live child
 * list staying unchanged.
 */
namespace Orvix;

/// <summary>Fires the organ's children at once whenever the organ is triggered.</summary>
public sealed class AffixMuscleActiveChildNode : AffixEffectAtOnce
{
    public override int GetBasicEffectValue => 0;

    public override void OnNodeEffect(SkillNode node) => Hub.OnSkillNodeTrigger += OnSkillNodeTrigger;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnSkillNodeTrigger -= OnSkillNodeTrigger;

    public override void OnDetch(SkillAffix skillAffix)
    {
        // Removing a handler that is no longer subscribed does nothing, so this may follow
        // OnNodeUnEffect.
        Hub.OnSkillNodeTrigger -= OnSkillNodeTrigger;
        base.OnDetch(skillAffix);
    }

    private void OnSkillNodeTrigger(SkillNode s, Actor by)
    {
        if (s != SkillNode || !CurEffect || by?.ActorData == null || MapSceneManager.CurMap.GetActorObj(by) is not { } obj)
            return;

        using Snapshot<SkillNode> children = new(s.ChildNodes);
        foreach (SkillNode child in children.Items)
        {
            if (SkillNodeEx.IsEmpty(child))
                continue;

            // The timer is tried first: a child with both components fires only its timer.
            if (child.TryGetComponent(out AttackSpeedComponent timer))
                timer.Effect(by, obj);
            else if (child.TryGetComponent(out MarkComponent mark))
                mark.EffectInside(by, obj, s, 0);
            else
                Log.Info($"没有处理的肌肉右侧器官类型 {child}");
        }
    }
}
