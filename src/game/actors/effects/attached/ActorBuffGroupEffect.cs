namespace Orvix;

/// <summary>Stands for one layer group of a buff in the battle, so that organs below the releasing one can fire from it.</summary>
public sealed class ActorBuffGroupEffect : GameEntity
{
    public ActorBuff ActorBuff;
    public BuffLayerGroup Group;

    public void SetGroup(ActorBuff buff, BuffLayerGroup group, Skill releaseSkill)
    {
        ActorBuff = buff;
        Group = group;
        CreateSkill = releaseSkill;
        Sender = releaseSkill.ReleaseActor;
    }

    // Only the buff's visual ends this entity: neither a duration nor the clearing of a battle does.
    public override void DurationEnd()
    {
    }

    public override void ReleaseToPool()
    {
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        ActorBuff = null;
        Group = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The group entities.</summary>
    public sealed class Pool : ObjectPool<ActorBuffGroupEffect>
    {
        private readonly PoolContainer m_Container = new(nameof(ActorBuffGroupEffect));

        protected override ActorBuffGroupEffect CreateNewOne() =>
            AssetManager.LoadActorBuffGroupEffect(m_Container.SceneObject).Get<ActorBuffGroupEffect>();
    }
}
