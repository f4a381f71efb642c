/*
 * Strikes on touch for as long as its animation or duration lasts. SetCreateSkill must supply the
 * skill and sender before a contact can be judged; triggers and collisions then share Strike,
 * which only reports the hit through the event hub. Leaving an animator state or reaching the
 * duration's end sends the spike back to its pool, where both references are dropped.
 */
namespace Orvix;

/// <summary>A spike that rises from the ground and strikes each enemy that touches it.</summary>
public sealed class GroundTentacle : GameEntity
{
    public Animator Animator;

    public void SetCreateSkill(Skill createSkill, Actor sender)
    {
        CreateSkill = createSkill;
        Sender = sender;
        // The skill must have a RangeComponent; its ObjectRadius becomes the scale on both axes.
        SceneObject.LocalScale = new Vector2(createSkill.GetComponent<RangeComponent>().ObjectRadius);
    }

    public override void DurationEnd() => ReleaseToPool();

    /// <summary>
    /// The animator and the duration can both end the same spike, so both come through this one
    /// release.
    /// </summary>
    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        Animator = SceneObject.GetInChildren<Animator>(true);
        Animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (_, _) => ReleaseToPool());
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        SceneObject.SetActive(false);
        CreateSkill = null;
        Sender = null;
    }

    protected override void OnTriggerBegin(Collider other) => Strike(other);

    protected override void OnCollisionBegin(Collision collision) => Strike(collision.Collider);

    private void Strike(Collider other)
    {
        if (!active || other.SceneObject.Get<ActorObj>() is not { active: true, IsDead: false } target)
            return;

        // A spike whose sender has died stays visible but reports no more hits.
        if (!Sender.IsDead && ActorEx.IsEnemy(Sender, target.Actor))
            EventHub.I.NotifyOnActorColliderEnterWithEntity(CreateSkill, Sender, target);
    }

    /// <summary>Tentacles by template name.</summary>
    public sealed class Pool : Pool<GroundTentacle>
    {
        protected override GroundTentacle CreateNewOne(string groupName) =>
            AssetManager.LoadGroundTentaclePrefabs(groupName, true, Container)?.GetOrAdd<GroundTentacle>();
    }
}
