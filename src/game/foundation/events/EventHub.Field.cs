/*
 * Forwards requests and news about ground areas, auras, rays and hatch seeds, and about the
 * charging of skills. The create notices build nothing themselves; they hand the skill, the actor
 * and the place or target to whoever subscribed. One call raises one event, so the variants with a
 * fixed damage or a range don't reach subscribers of the simpler event.
 */
namespace Orvix;

// What skills put on the field, and charges.
public partial class EventHub
{
    /// <summary>
    /// The skill that creates the area comes first and the one that takes effect second. Both have
    /// the same type, so the compiler won't catch a swap; the aura events keep the same order.
    /// </summary>
    public event Action<Skill, Skill, Actor, Vector2, string> OnCreateAreaGround;
    /// <summary>
    /// Adds a range and an integer damage after the resource name, for areas whose damage the
    /// caller already knows.
    /// </summary>
    public event Action<Skill, Skill, Actor, Vector2, string, float, int> OnCreateAreaGroundFixedDdamage;
    /// <summary>
    /// The two floats at the end are the duration and then the scale.
    /// </summary>
    public event Action<GameEntity, Vector2, string, float, float> OnAddNoLogicAreaEffect;
    public event Action<Skill, Skill, Actor, GameEntity, string> OnCreateAuraGround;
    public event Action<Skill, Skill, GameEntity> OnAuraReset;
    public event Action<RayComponent, Actor, Actor> OnCreateRayEffect;
    /// <summary>
    /// Ends the ray at a position, where OnCreateRayEffect names an actor instead.
    /// </summary>
    public event Action<RayComponent, Actor, Vector2> OnCreateRayEffectWithRange;
    public event Action<HatchComponent, Actor, Vector2> OnCreateHatchSeed;
    /// <summary>
    /// Follows the creation of a seed but isn't raised by NotifyOnCreateHatchSeed; whoever adds the
    /// seed has to report it.
    /// </summary>
    public event Action<HatchSeed> OnAfterAddHatchSeed;
    public event Action<ActorObj> OnIdleCharge;
    public event Action<ActorObj> OnMoveCharge;
    public event Action<ICharge, Skill, Actor, bool> OnSkillCharge;
    public event Action<Skill, Actor> OnChargeWithOtherNearNode;

    public void NotifyOnCreateAreaGround(Skill createSkill, Skill efftiveSkill, Actor atker, Vector2 pos, string resName) =>
        OnCreateAreaGround?.Invoke(createSkill, efftiveSkill, atker, pos, resName);

    public void NotifyOnCreateAreaGroundFixedDAmage(
        Skill createSkill, Skill effectiveSkill, Actor atker, Vector2 pos, string resName, float range, int damage) =>
        OnCreateAreaGroundFixedDdamage?.Invoke(createSkill, effectiveSkill, atker, pos, resName, range, damage);

    public void NotifyAddNoLogicAreaEffect(GameEntity follower, Vector2 pos, string id, float duration, float scale) =>
        OnAddNoLogicAreaEffect?.Invoke(follower, pos, id, duration, scale);

    public void NotifyOnCreateAuraGround(
        Skill createSkill, Skill effectiveSkill, Actor sender, GameEntity owner, string resName) =>
        OnCreateAuraGround?.Invoke(createSkill, effectiveSkill, sender, owner, resName);

    public void NotifyOnAuraReset(Skill releaseSkill, Skill effetiveSkill, GameEntity entity) =>
        OnAuraReset?.Invoke(releaseSkill, effetiveSkill, entity);

    public void NotifyOnCreateRayEffect(RayComponent s, Actor atker, Actor actor) =>
        OnCreateRayEffect?.Invoke(s, atker, actor);

    public void NotifyCreateRayEffectRange(RayComponent s, Actor atker, Vector2 pos) =>
        OnCreateRayEffectWithRange?.Invoke(s, atker, pos);

    public void NotifyOnCreateHatchSeed(HatchComponent skill, Actor sender, Vector2 pos) =>
        OnCreateHatchSeed?.Invoke(skill, sender, pos);

    public void NotifyAfterAddHatchSeed(HatchSeed seed) => OnAfterAddHatchSeed?.Invoke(seed);

    public void NotifyOnIdleCharge(ActorObj obj) => OnIdleCharge?.Invoke(obj);

    public void NotifyOnMoveCharge(ActorObj obj) => OnMoveCharge?.Invoke(obj);

    /// <summary>
    /// Gains and losses of charge share this event, so a handler has to check isAdd before it
    /// counts anything.
    /// </summary>
    public void NotifyOnSkillCharge(ICharge charge, Skill skill, Actor sender, bool isAdd) =>
        OnSkillCharge?.Invoke(charge, skill, sender, isAdd);

    public void NotifyChargeWithOtherNearNode(Skill skill, Actor sender) => OnChargeWithOtherNearNode?.Invoke(skill, sender);
}
