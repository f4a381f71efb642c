/*
 * Hands a firing on to the child organs of SkillNode. Effect and EffectWithNoTarget both end in
 * Relay, which differs only in the kind of target and in the component interface it looks up on
 * each child. Relay picks one child or walks through all of them, lets MayFire decide, and finally
 * tells the EventHub that the organ has relayed, even if no child fired.
 */
namespace Orvix;

/// <summary>Relays a trigger organ's firing to the first payload of all its children, or of one at random.</summary>
public class TriggerComponent : PropertyComponent, IEffectComponent, IEffectComponentWithNoTarget
{
    public SkillNode SkillNode;

    public TriggerType NodeTriggerType => SkillNode?.Csv?.trigger_type ?? TriggerType.All;

    /// <summary>
    /// With RandomOne_NearBrainAll, an organ directly under the brain fires all its children and
    /// one further down fires a single child. SkillNode is not null there, since without it
    /// NodeTriggerType is All.
    /// </summary>
    private bool PicksOneChild => NodeTriggerType == TriggerType.RandomOne
        || (NodeTriggerType == TriggerType.RandomOne_NearBrainAll && SkillNode.ParentNode is not BrainNode);

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
    }

    public void Effect(Actor actor, GameEntity entity) => EffectWithFilter(actor, entity, null);

    public void EffectWithFilter(Actor actor, GameEntity entity, Func<SkillNode, bool> filter) =>
        Relay(actor, entity, filter,
            static (child, sender, target) => child.GetComponent<IEffectComponent>()?.Effect(sender, target));

    public void EffectWithNoTarget(Actor actor, Vector2 pos) =>
        Relay(actor, pos, null,
            static (child, sender, at) => child.GetComponent<IEffectComponentWithNoTarget>()?.EffectWithNoTarget(sender, at));

    public override void ReleaseToPool() => Pool.I.Release(this);

    /// <summary>
    /// The pattern also turns down a null child, so the filter is called with real nodes only.
    /// </summary>
    private static bool MayFire(SkillNode child, Func<SkillNode, bool> filter) =>
        child is { Effect: true } && (filter == null || filter(child));

    private void Relay<TTarget>(Actor sender, TTarget target, Func<SkillNode, bool> filter, Action<SkillNode, Actor, TTarget> fire)
    {
        if (SkillNode is not { } organ)
            return;

        if (PicksOneChild)
        {
            // The draw is made before the check: if the picked child may not fire, no other takes
            // its place.
            SkillNode picked = organ.GetRandomChildNode();
            if (MayFire(picked, filter))
                fire(picked, sender, target);
        }
        else
        {
            for (int i = 0; i < organ.ChildNodes.Count; i++)
            {
                if (MayFire(organ.ChildNodes[i], filter))
                    fire(organ.ChildNodes[i], sender, target);
            }
        }

        EventHub.I.NotifyTriggerComponentEffect(organ);
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<TriggerComponent>;
}
