/*
 * Prepares shots from a skill's bullet settings. Both effect methods lead to EffectInside, which
 * fills the record, has FillCounts split the bullets into volleys and Aim choose the direction,
 * then sends the record out by event and triggers the node. Counts are kept as a base plus an
 * affix share, and UpdateValue must follow a change to either so that the totals and the shown
 * properties agree. SetBullet, OverrideBullet and ChangeBullet swap the kind of bullet, each
 * replacing a different amount of its flight.
 */
namespace Orvix;

/// <summary>Shoots volleys: fills a shot record, from which the combat code makes the bullets.</summary>
public class BulletEffectComponent : PropertyComponent, IEffectComponent, IEffectComponentWithNoTarget
{
    public const int MaxBuletCount = 500;

    /// <summary>What the tables write for a bullet that never stops.</summary>
    private const int EndlessPenetration = 999;

    /// <summary>
    /// Seconds between volleys when the bullets of a volley leave together.
    /// </summary>
    private const float VolleyInterval = 0.2f;

    /// <summary>Seconds over which a shot is spread when every bullet leaves by itself.</summary>
    private const float BurstLength = 0.65f;

    /// <summary>Live bullets of all skills together.</summary>
    public static int CurBulletCount;

    public SkillNode SkillNode;
    public CsvBulletEffect CsvBulletEffect;
    public int entityID;
    public BulletType bulletType;
    public BulletType orlBulletType;
    public int orlBulletID;
    public float radius;
    public float fanAngle;
    public float pulseAngle;
    public int orloneGroupEntityCount;

    /// <summary>Bullets that are shot but not shown as a count, such as the one behind chain lightning.</summary>
    public int hiddenOneGroupEntityCount;

    public int affixAddBulletCount;
    public int oneGroupEntityCount;

    /// <summary>Volleys after the first.</summary>
    public int addgroupCount;

    public int orlChainSettingCount;
    public int affixAddChain;
    public int ChainCount;
    public int orlPenetrateSettingCount;
    public int penetrateSettingCount;
    public int affixAddPenetrateCount;
    public int PenetrateCount;
    public bool affixInfinitePenetrate;
    public AutoAttackDirLogic AutoAttackDirLogic;
    public SpecialShootShape SpecialShootShape;

    // Set by affixes.
    public bool OnlyOneBullet;
    public bool ExtraAffixBulletRingShape;
    public bool BulletMultShoot;
    public bool TrackTarget;
    public float affixCricleExtraRangeScale;
    public int damageChangeWithTimeScale;
    public int sizeChangeWithTimeScale;
    public bool affixForkWhenRedirect;

    /// <summary>
    /// Made once in the constructor, so aiming creates no delegate per shot. It reads
    /// curCheckEntity, which Aim must set before passing it on.
    /// </summary>
    private readonly Func<Actor, bool> m_CanBeTarget;

    /// <summary>The entity that the shot leaves from, which is no target for it.</summary>
    private GameEntity curCheckEntity;

    static BulletEffectComponent() => Statics.Join(() => CurBulletCount = 0);

    public BulletEffectComponent() => m_CanBeTarget = CanBeTarget;

    public static void SetMoveData(MoveComponent move, CsvBulletEffect row)
    {
        move.isClockWise = row.clockwise;
        // Line is set first, so a component that flew a spiral or a circle goes back to straight
        // flight when the new row is neither.
        move.MoveType = MoveType.line;
        if (row.bullet_type == BulletType.Spiral)
        {
            move.MoveType = MoveType.spiral;
            move.sprial_add = row.sprial_extand_speed_add;
        }
        else if (row.bullet_type == BulletType.Circle)
        {
            move.MoveType = MoveType.circle;
            move.circle_radius = row.shoot_radius / 100f;
        }
    }

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        UpdateValue();
    }

    public void UpdateValue()
    {
        ChainCount = orlChainSettingCount + affixAddChain;
        // Endless is tested on the setting alone: 998 plus 1 from an affix is a finite 999, while
        // a setting of 999 becomes the largest integer. That case skips the addition, which would
        // overflow.
        bool endless = penetrateSettingCount == EndlessPenetration || affixInfinitePenetrate;
        PenetrateCount = endless ? int.MaxValue : penetrateSettingCount + affixAddPenetrateCount;
        // The hidden bullets are left out so that the shown count does not include them;
        // FillCounts adds them for the shot.
        oneGroupEntityCount = orloneGroupEntityCount + affixAddBulletCount;

        Skill.SetShowPropertie(bulletType == BulletType.Pulse ? "pulse_count" : "bullet_count", oneGroupEntityCount);
        Skill.SetShowPropertie("chain_count", ChainCount);
        Skill.SetShowPropertie("penetrate_count", PenetrateCount);
    }

    public void AffixAddBulletCount(int c)
    {
        affixAddBulletCount += c;
        UpdateValue();
    }

    public void AffixAddChainCount(int c)
    {
        affixAddChain += c;
        UpdateValue();
    }

    public void AffixAddPenetrateCount(int c)
    {
        affixAddPenetrateCount += c;
        UpdateValue();
    }

    public void AffixInfinitePenetrateCount(bool on)
    {
        // The added penetration is kept while this is on, so switching it off restores the finite
        // count.
        affixInfinitePenetrate = on;
        UpdateValue();
    }

    /// <summary>
    /// Needs no UpdateValue: FillCounts reads the number at each shot, and no shown property is
    /// made from it.
    /// </summary>
    public void AffixAddGourpCount(int c) => addgroupCount += c;

    /// <summary>Pulse counts are rolled with the organ and no affix changes them.</summary>
    public void AffixAddPulseCount(int c)
    {
    }

    public void SetBullet(CsvBulletEffect row)
    {
        // The radius is set apart from TakeBulletKind because OverrideBullet uses that method too
        // and must keep the old radius.
        TakeBulletKind(row);
        radius = row.shoot_radius / 100f;
    }

    /// <summary>Shoots another kind of bullet at the old radius and speed.</summary>
    public void OverrideBullet(CsvBulletEffect row)
    {
        TakeBulletKind(row);
        Skill.GetComponent<MoveComponent>().disableAutoRotate = row.rotate_speed > 0;
    }

    /// <summary>Shoots another kind of bullet with that kind's whole flight.</summary>
    public void ChangeBullet(CsvBulletEffect row)
    {
        SetBullet(row);
        MoveComponent move = Skill.GetComponent<MoveComponent>();
        // Table speeds are in hundredths, so 800 becomes 8. The base speed is set before
        // UpdateValue is called on the component.
        move.OrlMoveSpeed = row.flightspeed / 100f;
        move.UpdateValue();
        SetMoveData(move, row);
    }

    public void Effect(Actor atker, GameEntity e) => EffectInside(atker, e.GetPos(), e);

    /// <summary>
    /// With no trigger entity, CanBeTarget has no origin to leave out and only the can_not_attack
    /// test counts.
    /// </summary>
    public void EffectWithNoTarget(Actor sender, Vector2 pos) => EffectInside(sender, pos, null);

    public bool CanBeTarget(Actor a) => !a.Csv.can_not_attack && a != (curCheckEntity as ActorObj)?.Actor;

    public override void ReleaseToPool() => Pool.I.Release(this);

    // The bullet row stays: bullets of a dead monster still fly and read it.
    protected override void onRelease()
    {
        base.onRelease();
        affixAddBulletCount = 0;
        affixAddChain = 0;
        affixAddPenetrateCount = 0;
        affixInfinitePenetrate = false;
        OnlyOneBullet = false;
        ExtraAffixBulletRingShape = false;
        BulletMultShoot = false;
        TrackTarget = false;
        affixCricleExtraRangeScale = 0;
        damageChangeWithTimeScale = 0;
        sizeChangeWithTimeScale = 0;
        affixForkWhenRedirect = false;
        // Drops the last shot's entity, so a pooled instance neither keeps it alive nor leaves it
        // out of the next owner's targets.
        curCheckEntity = null;
    }

    private void TakeBulletKind(CsvBulletEffect row)
    {
        CsvBulletEffect = row;
        entityID = row.entity_id;
        bulletType = row.bullet_type;
    }

    private void EffectInside(Actor sender, Vector2 pos, GameEntity e)
    {
        ShootDataWrap wrap = ShootDataWrap.Create();
        wrap.StartPos = pos;
        wrap.Atker = sender;
        wrap.EntityType = EntityType.Bullet;
        wrap.CreateSkill = Skill;
        wrap.BulletEffectComponent = this;
        wrap.Trigger = e;
        wrap.EntityID = entityID;
        wrap.pulse_angle = pulseAngle;
        // A ring for this shot only: the fan is the organ's own again once the ring affix goes off.
        wrap.angle = bulletType == BulletType.Ring || (affixAddBulletCount > 0 && ExtraAffixBulletRingShape) ? 360 : fanAngle;
        wrap.radius = radius;
        wrap.SpecialShootShape = SpecialShootShape;
        wrap.TrackTarget = TrackTarget;
        // Only a pulse takes its size from the RangeComponent; without one, both size fields stay
        // as the record was created.
        if (bulletType == BulletType.Pulse && Skill.TryGetComponent(out RangeComponent size))
        {
            wrap.pulse_size = size.Range;
            wrap.ObjectRaduis = size.ObjectRadius;
        }

        FillCounts(ref wrap);
        wrap.Dir = Aim(sender, pos, e);
        EventHub.I.NotifyOnEntityShoot(wrap);
        SkillNode?.NodeTrigger(sender);
    }

    private void FillCounts(ref ShootDataWrap wrap)
    {
        // Take 2 bullets, 1 hidden and 1 added volley. Normally that is 2 volleys of 3, 0.2
        // seconds apart. With BulletMultShoot it is 6 groups with 0.65 / 6, about 0.108 seconds,
        // between them, so more bullets leave faster instead of taking longer.
        int perVolley = oneGroupEntityCount + hiddenOneGroupEntityCount;
        int volleys = addgroupCount + 1;
        if (BulletMultShoot)
        {
            wrap.GroupCount = perVolley * volleys;
            wrap.GroupInterval = BurstLength / wrap.GroupCount;
        }
        else
        {
            wrap.OneGroupEntityCount = perVolley;
            wrap.GroupCount = volleys;
            wrap.GroupInterval = VolleyInterval;
        }

        // Comes last to overrule the volley size set above. The number of groups stays, so an
        // added volley still fires. A circle is widened only if it has more than one bullet.
        if (OnlyOneBullet)
            wrap.OneGroupEntityCount = 1;
        else if (bulletType == BulletType.Circle && wrap.OneGroupEntityCount > 1 && affixCricleExtraRangeScale > 0)
            wrap.CircleRangeAddScale = affixCricleExtraRangeScale;
    }

    private Vector2 Aim(Actor sender, Vector2 pos, GameEntity e)
    {
        // A direction already given in a warning goes before any new aim, so the shot follows what
        // was announced.
        if (WarnedAim.TryTake(sender, Skill, out WarnedAim warned))
            return warned.Direction;

        curCheckEntity = e;
        // DifficultyGravity on the sender replaces the organ's aim with a random one for this
        // shot, except for pulses. A sender without ActorData keeps the normal aim.
        bool scattered = bulletType != BulletType.Pulse && sender.ActorData is { DifficultyGravity: true };
        AutoAttackDirLogic logic = scattered ? AutoAttackDirLogic.Randoom : AutoAttackDirLogic;
        return MapEx.GetAttackDir(MapSceneManager.CurMovableMap, sender, pos, logic, m_CanBeTarget, null);
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<BulletEffectComponent>;
}
