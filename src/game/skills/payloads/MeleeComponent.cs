/*
 * Turns a firing into one or two melee attack events, each with an attacker, a direction and a
 * position. The direction comes from an aim warned beforehand if there is one, and otherwise from
 * a search of the map. Strike is the common way out for both kinds of firing, so a rule placed
 * there binds them both. Instances are pooled, and onRelease clears what affixes have set.
 */
namespace Orvix;

/// <summary>Aims a strike; the level draws its shape and finds whom it hits.</summary>
public class MeleeComponent : PropertyComponent, IEffectComponent, IEffectComponentWithNoTarget
{
    public MeleeShapeType meleeShape;
    public int entity_id;
    public AutoAttackDirLogic AutoAttackDirLogic;
    public SkillNode node;

    // Set by affixes.
    public bool AffixDisabled;
    public bool ReverseHit;
    public bool AffixLongSmash;
    public bool AffixMeleeShareDamage;
    public float affixCenterDamageScale;
    public float affixEdgeDamageScale;

    /// <summary>Seconds by which the strike comes late, and harder.</summary>
    public float DelayTriger;

    private readonly Func<Actor, bool> m_CanTargetBeAttack;
    private Actor curAttacker;

    public MeleeComponent() => m_CanTargetBeAttack = CanTargetBeAttack;

    public bool LongSmash => meleeShape == MeleeShapeType.RectAngle && AffixLongSmash;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        node = skill as SkillNode;
    }

    public void Effect(Actor atker, GameEntity e)
    {
        if (e == null)
        {
            Log.Info("ERROR");
            return;
        }

        Vector2 pos = e.GetPos();
        if (WarnedAim.TryTake(atker, Skill, out WarnedAim warned))
        {
            // The warned direction holds in either case, but the warned position replaces the
            // target's present one only if UseWorldPos is set and a position was stored.
            Strike(atker, warned.Direction, warned.UseWorldPos ? warned.Position ?? pos : pos);
        }
        else
        {
            // Must be set before Aim, because the filter passed to it reads this field to judge
            // candidates.
            curAttacker = atker;
            Strike(atker, Aim(atker, pos, m_CanTargetBeAttack, Vector2.UnitY), pos);
        }

        // Runs even when AffixDisabled has suppressed the strike, so child nodes still fire.
        node?.NodeTrigger(atker);
    }

    /// <summary>
    /// Aims without a filter or a fallback direction, takes no warned aim and does not trigger the
    /// node.
    /// </summary>
    public void EffectWithNoTarget(Actor sender, Vector2 pos) => Strike(sender, Aim(sender, pos, null, null), pos);

    public bool CanTargetBeAttack(Actor a) => a.CanSelectAsAtkTarget(curAttacker, Skill);

    /// <summary>Whether the strike also goes backwards; the symmetric shapes gain nothing from that.</summary>
    public bool ReverseHitCheck() =>
        ReverseHit && meleeShape is MeleeShapeType.RectAngle or MeleeShapeType.Fan or MeleeShapeType.LongRectangle;

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override void onRelease()
    {
        base.onRelease();
        // A field that affixes set needs its reset here, or the next skill to draw this instance
        // from the pool would inherit it.
        AffixDisabled = false;
        ReverseHit = false;
        AffixLongSmash = false;
        AffixMeleeShareDamage = false;
        affixCenterDamageScale = 0;
        affixEdgeDamageScale = 0;
        DelayTriger = 0;
        curAttacker = null;
    }

    private Vector2 Aim(Actor atker, Vector2 pos, Func<Actor, bool> filter, Vector2? fallback) =>
        MapEx.GetAttackDir(MapSceneManager.CurMovableMap, atker, pos, AutoAttackDirLogic, filter, fallback);

    private void Strike(Actor atker, Vector2 hitDir, Vector2 pos)
    {
        if (AffixDisabled)
            return;

        EventHub.I.NotifyMeleeAttack(this, atker, hitDir, pos);
        if (ReverseHitCheck())
            EventHub.I.NotifyMeleeAttack(this, atker, -hitDir, pos);
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<MeleeComponent>;
}
