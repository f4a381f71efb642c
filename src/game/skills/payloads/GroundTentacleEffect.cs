/*
 * Fills one shot record at the trigger entity's position, takes size and shape from the skill's
 * RangeComponent if there is one, and sends the record out by event.
 */
namespace Orvix;

/// <summary>Sends lines of tentacles bursting out of the ground.</summary>
public class GroundTentacleEffect : PropertyComponent, IEffectComponent
{
    public int entity_id;
    public AutoAttackDirLogic AutoAttackDirLogic;

    private readonly Func<Actor, bool> m_IsNotOrigin;
    /// <summary>
    /// Read by the delegate above, so it must be set before GetAttackDir runs. It is null when the
    /// trigger is not an ActorObj, and then no actor is left out.
    /// </summary>
    private Actor m_Origin;

    public GroundTentacleEffect() => m_IsNotOrigin = actor => actor != m_Origin;

    public void Effect(Actor atker, GameEntity e)
    {
        ShootDataWrap wrap = ShootDataWrap.Create();
        wrap.Atker = atker;
        wrap.EntityType = EntityType.Bullet;
        wrap.StartPos = e.GetPos();
        wrap.CreateSkill = Skill;
        wrap.EntityID = entity_id;
        if (Skill.TryGetComponent(out RangeComponent range))
        {
            wrap.ObjectRaduis = range.ObjectRadius;
            wrap.SpecialShootShape = range.SpecialShootShape;
        }

        m_Origin = (e as ActorObj)?.Actor;
        wrap.Dir = WarnedAim.TryTake(atker, Skill, out WarnedAim warned)
            ? warned.Direction
            : MapEx.GetAttackDir(MapSceneManager.CurMovableMap, atker, wrap.StartPos, AutoAttackDirLogic, m_IsNotOrigin, null);
        EventHub.I.NotifyOnEntityShoot(wrap);
    }
}
