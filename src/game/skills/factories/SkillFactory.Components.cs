/*
 * Creates single components for AddSkillComponent and AddKindComponents, which attach them to the
 * skill. Fixed columns are copied as they are, while values that may vary come from getters on the
 * skill, which are handed the generator shared by the whole row. Reordering two getter calls, even
 * inside an object initializer, can therefore change the numbers of existing organs. The common
 * parameter list lets AddSkillComponent pass these methods as delegates, which is why some take
 * arguments they do not use.
 */
namespace Orvix;

// One component from the columns of a row. Within each, the order of the rolls is part of the result.
public partial class SkillFactory
{
    /// <summary>
    /// A float, so whole-number columns keep their fraction: 250 becomes 2.5.
    /// </summary>
    private const float Hundredths = 100;

    private static TriggerComponent CreateTrigerComponent() => TriggerComponent.Pool.I.Get();

    /// <summary>
    /// Added for trigger organs only, and its roll comes before that of any other component.
    /// </summary>
    private static DamageEffectComponent CreateDamageScaleComponent(SkillNode node, SRandom sr)
    {
        DamageEffectComponent efficiency = DamageEffectComponent.Pool.I.Get();
        efficiency.basicEffectScale = node.GetDamageEffectScale(sr);
        return efficiency;
    }

    /// <summary>
    /// Needs no data of its own: SetNodeComponentsLogic later makes an attack timer or an event
    /// notify it.
    /// </summary>
    private static DiffuseComponent CreateDiffuseComponent(Skill s, CsvSkill row, SRandom sr) => new();

    private static AuraGeneratorComponent CreateAuraGeneratorComponent(Skill s, CsvSkill row, SRandom sr) => new();

    /// <summary>
    /// The cast holds because AddKindComponents calls this with organ rows only; any other kind of
    /// row would throw.
    /// </summary>
    private static MarkComponent CreateMarkComponent(Skill s, CsvSkill row, SRandom sr) =>
        new() { MarkType = ((CsvSkillNode)row).mark_type };

    /// <summary>
    /// Uses the same getter as CreateChargeComponent, so a manual organ with a charge type asks for
    /// that value twice.
    /// </summary>
    private static ManualTriggerComponent CreateManualTriggerComponent(Skill s, CsvSkill row, SRandom sr)
    {
        ManualTriggerComponent manual = ManualTriggerComponent.Pool.I.Get();
        manual.OrlMaxCount = s.GetMaxCharge(row, sr);
        manual.Icon_Name = row.icon;
        return manual;
    }

    /// <summary>
    /// Initializers run in written order, so the dash distance is rolled before the shell.
    /// </summary>
    private static MuscleComponent CreateMuscleComponent(Skill s, CsvSkill row, SRandom sr) =>
        new() { distance = s.GetDashDistance(row, sr), MuscleType = row.muscle_type, orlShell = s.GetAddShell(row, sr) };

    /// <summary>
    /// The assignment also yields the component, so the node's own field and its component list
    /// refer to the same object.
    /// </summary>
    private static CapacityComponent CreateCapacityCompnent(SkillNode node, SRandom sr) =>
        node.CapacityComponent = new CapacityComponent { basic = node.GetBrainCapacity(sr) };

    /// <summary>Also adds the flight of the bullets, which therefore precedes them in the skill's list.</summary>
    private static BulletEffectComponent CreateBulletComponent(Skill s, CsvSkill row, SRandom sr)
    {
        // The bullet row must exist: its type, read below, decides which count is rolled.
        CsvBulletEffect bullet = Tables.GetCsvBulletEffect(row.bullet_id);
        BulletEffectComponent shot = BulletEffectComponent.Pool.I.Get();
        // Asked for before the count per group. Lightning then takes a fixed hidden count of 1 and
        // calls no getter, while the other types call one, so the bullet type can move the later
        // rolls.
        shot.addgroupCount = s.GetBulletGroupCount(row, sr);
        (shot.hiddenOneGroupEntityCount, shot.orloneGroupEntityCount) = bullet.bullet_type switch
        {
            BulletType.Lightning => (1, 0),
            BulletType.Pulse => (0, s.GetPulseCount(row, sr)),
            _ => (0, s.GetBulletCount(row, sr)),
        };
        shot.fanAngle = s.GetNodeAngle(row, sr);
        // One roll fills both fields, so they start equal; calling the getter once for each could
        // give two different numbers.
        shot.penetrateSettingCount = shot.orlPenetrateSettingCount = s.GetBulletPenetrateCount(row, sr);
        shot.orlChainSettingCount = s.GetBulletChainCount(row, sr);
        shot.pulseAngle = s.GetBulletPulseAngle(row, sr);
        shot.SpecialShootShape = row.special_shaped;
        shot.orlBulletID = row.bullet_id;
        shot.orlBulletType = bullet.bullet_type;
        shot.AutoAttackDirLogic = row.attacklogic;

        // SetComponentsLogic later finds this component by type and gives it the movement data of
        // the bullet.
        s.AddComponent(CreateMoveComponent(bullet));
        shot.SetBullet(bullet);
        return shot;
    }

    private static MoveComponent CreateMoveComponent(CsvBulletEffect bullet)
    {
        MoveComponent move = MoveComponent.Pool.I.Get();
        // The speed comes from the bullet's row without a roll, so 850 is 8.5 for every skill that
        // shares the bullet.
        move.OrlMoveSpeed = bullet.flightspeed / Hundredths;
        return move;
    }

    private static GroundTentacleEffect CreateGroundTentacleComponent(Skill s, CsvSkill row, SRandom sr) =>
        new() { entity_id = row.entity_id, AutoAttackDirLogic = row.attacklogic };

    /// <summary>
    /// Lightning ray lines depend on this component, because HideFlight requires it.
    /// </summary>
    private static DurationComponent CreateDurationComponent(Skill s, CsvSkill row, SRandom sr)
    {
        DurationComponent lifetime = DurationComponent.Pool.I.Get();
        lifetime.OrlValue = s.GetDuration(row, sr);
        return lifetime;
    }

    /// <summary>
    /// The timer from which attack triggers and auras are wired, and diffuse organs too when they
    /// have one.
    /// </summary>
    private static AttackSpeedComponent CreateAttackComponent(Skill s, CsvSkill row, SRandom sr)
    {
        AttackSpeedComponent timer = AttackSpeedComponent.Pool.I.Get();
        timer.OrlAtkInterval = s.GetRandomAtkSpeed(row, sr);
        return timer;
    }

    /// <summary>
    /// Heads the chain of a manual organ, where it notifies the manual trigger.
    /// </summary>
    private static CDTimeComponent CreateCDTimeComponent(Skill s, CsvSkill row, SRandom sr)
    {
        CDTimeComponent timer = CDTimeComponent.Pool.I.Get();
        timer.OrlAtkInterval = s.GetCDTime(row, sr);
        return timer;
    }

    private static RangeComponent CreateRangeComponent(Skill s, CsvSkill row, SRandom sr)
    {
        RangeComponent range = RangeComponent.Pool.I.Get();
        // Range and angle are both asked for whichever shape column brought the component in,
        // range first. A row that also has bullets calls the angle getter a second time, apart
        // from the bullets' fan angle.
        range.OrlValue = s.GetSkillRange(row, sr);
        range.ShapeType = row.melee_shape_type;
        range.orlAngle = s.GetNodeAngle(row, sr);
        range.SpecialShootShape = row.special_shaped;
        range.ObjectRadius = row.object_radius / Hundredths;
        return range;
    }

    private static DamageComponent CreateDamageComponent(Skill s, CsvSkill row, SRandom sr)
    {
        DamageComponent damage = DamageComponent.Pool.I.Get();
        // Only the basic value is set here; DamageSystem.ResolveDamageEnter reads the component's
        // damage member instead.
        damage.basicdamage = s.GetDamage(row, sr);
        return damage;
    }

    private static MeleeComponent CreateMeleeComponent(Skill s, CsvSkill row, SRandom sr)
    {
        MeleeComponent melee = MeleeComponent.Pool.I.Get();
        melee.AutoAttackDirLogic = row.attacklogic;
        melee.entity_id = row.entity_id;
        melee.meleeShape = row.melee_shape_type;
        // Changes the skill as well as the component: three shapes choose the animation, and any
        // other keeps the name the skill already has.
        s.SkillAniName = row.melee_shape_type switch
        {
            MeleeShapeType.Circle => "nova",
            MeleeShapeType.RectAngle => "smash",
            MeleeShapeType.Fan => "swing",
            _ => s.SkillAniName,
        };
        return melee;
    }

    /// <summary>
    /// The component keeps the generator itself, so whatever it draws later continues the row's
    /// sequence from where the build left it.
    /// </summary>
    private static ProbabilityComponent CreateProbability(Skill s, CsvSkill row, SRandom sr) =>
        new() { orlP = s.GetProbability(row, sr), SR = sr };

    private static BuffComponent CreateBuffComponent(Skill s, CsvSkill row, SRandom sr)
    {
        CsvActorBuff buff = Tables.GetCsvActorBuff(row.buff_id);
        // Zero in the table means no limit, so it becomes the largest int; a 5 stays 5. The same
        // number is shown on the skill and stored as both the original and the current maximum.
        int maxLayer = buff.layer_max == 0 ? int.MaxValue : buff.layer_max;
        s.SetShowPropertie(BuffComponent.overlayPropName, maxLayer);
        return new BuffComponent
        {
            BuffResName = TemplateOf(row.entity_id),
            AuraResName = TemplateOf(row.aura_entity_id),
            GroundResName = TemplateOf(row.ground_entity_id),
            CsvActorBuff = buff,
            BuffEffectType = buff.buff_effect_type,
            BuffType = buff.buff_type,
            orlMaxLayer = maxLayer,
            MaxLayer = maxLayer,
            buffid = row.buff_id,
        };
    }

    private static EventConditionComponent CreateEventConditionComponent(Skill s, CsvSkill row, SRandom sr) =>
        new() { Event = row.node_event };

    private static CalEffectIntervalComponent CreateCalIntervalComponent(Skill s, CsvSkill row, SRandom sr) =>
        CreateInterval(s.GetCalInterval(row, sr), false);

    private static CalEffectIntervalComponent CreateDmgIntervalComponent(Skill s, CsvSkill row, SRandom sr) =>
        CreateInterval(s.GetDmgInterval(row, sr), true);

    /// <summary>
    /// Serves both interval columns. The timer starts out pacing the organ's children, and
    /// SetComponentsLogic changes that for beams.
    /// </summary>
    private static CalEffectIntervalComponent CreateInterval(float seconds, bool isDamageInterval)
    {
        CalEffectIntervalComponent timer = CalEffectIntervalComponent.Pool.I.Get();
        timer.useDmgInterval = isDamageInterval;
        timer.OrlAtkInterval = seconds;
        timer.ToEntityNodePos = PropertyToEntityNodePos.Child;
        return timer;
    }

    /// <summary>
    /// The ray count is rolled before the range.
    /// </summary>
    private static RayComponent CreateRayEffect(Skill s, CsvSkill row, SRandom sr) =>
        new() { EntityID = row.entity_id, orlRayCount = s.GetRayCount(row, sr), RayRange = s.GetRayRange(row, sr) };

    /// <summary>
    /// A beam cannot stand alone: SetComponentsLogic throws unless the row also gave the skill an
    /// interval.
    /// </summary>
    private static BeamComponent CreateBeamEffect(Skill s, CsvSkill row, SRandom sr)
    {
        BeamComponent beam = BeamComponent.Pool.I.Get();
        beam.EntityID = row.entity_id;
        beam.orlLinkRange = s.GetBeamLinkRange(row, sr);
        beam.LinkType = row.beam_link_type;
        return beam;
    }

    private static HatchComponent CreateHatchComponent(Skill s, CsvSkill row, SRandom sr) => new()
    {
        HatchPosType = row.hatch_type,
        HatchRange = row.hatch_range / Hundredths,
        hatch_number = s.GetHatchCount(row, sr),
        ResID = TemplateOf(row.entity_id),
    };

    /// <summary>
    /// The maximum count is rolled before the period.
    /// </summary>
    private static ChargeComponent CreateChargeComponent(Skill s, CsvSkill row, SRandom sr)
    {
        ChargeComponent charge = ChargeComponent.Pool.I.Get();
        charge.OrlCount = s.GetMaxCharge(row, sr);
        charge.ChargeType = row.charge_type;
        charge.ChargePeriod = s.GetChargePeriod(row, sr);
        charge.Icon_Name = row.icon;
        return charge;
    }

    /// <summary>
    /// The count is rolled before its maximum. The spread builds a new list of ids, so changing it
    /// leaves the table row as it was. Only organ rows have a decay column, hence zero for actor
    /// and boss skills.
    /// </summary>
    private static SummonComponent CreateSummonComponent(Skill s, CsvSkill row, SRandom sr) => new()
    {
        orlcount = s.GetSummonCount(row, sr),
        ids = [.. row.summon_id],
        orlMaxCount = s.GetMaxSummonCount(row, sr),
        orlDecay = row is CsvSkillNode organ ? organ.decay / Hundredths : 0,
    };

    /// <summary>
    /// Like CreateProbability, this hands over the live generator together with the rolled chance.
    /// </summary>
    private static CritProbabilityComponent CreatCritProbabilityComponent(Skill s, CsvSkill row, SRandom sr) =>
        new() { SR = sr, Orl_P = s.GetCritProbability(row, sr) };

    /// <summary>
    /// Gives null when the id has no entity row, so a buff may lack any of its three templates.
    /// </summary>
    private static string TemplateOf(int entityId) => Tables.GetCsvGameEntity(entityId)?.prefabs_name;
}
