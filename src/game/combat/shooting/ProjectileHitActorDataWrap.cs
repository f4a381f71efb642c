namespace Orvix;

/// <summary>What a bullet tells the damage system about one hit.</summary>
public struct ProjectileHitActorDataWrap : IPoolItem
{
    public Skill skill;
    public BulletObj bulletObj;
    public Actor owner;
    public ActorObj target;

    /// <summary>The skill's damage is multiplied by one plus this.</summary>
    public float damageAddScale;

    public readonly void OnGet()
    {
    }

    public void OnRelease()
    {
        skill = null;
        bulletObj = null;
        owner = null;
        target = null;
    }
}
