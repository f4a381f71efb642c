namespace Orvix;

/// <summary>
/// The columns that organs, boss skills and actor skills share; each group that is set gives the skill a component.
/// </summary>
public class CsvSkill : CsvBase
{
    public int id;
    public int basic_id; // shared by all variants of one organ; the key of its texts
    public string desc; // a designer's note
    public string icon;

    // Distances are in hundredths of a unit and times in milliseconds. A range is rolled once for each skill made.
    public RangeInt atkspeed; // the interval between attacks
    public RangeInt duration;
    public RangeInt angle;
    public AutoAttackDirLogic attacklogic;
    public RangeInt range;
    public int object_radius;
    public RangeInt damage;
    public RangeInt damageefficiency;

    // Triggers
    public NodeEvent node_event;
    public RangeInt probability;
    public RangeInt cal_interval;
    public RangeInt dmg_interval;
    public RangeInt cd;
    public ChargeType charge_type;
    public RangeInt charge_period;
    public RangeInt max_charge;
    public RangeInt critprobability;
    public SpecialShootShape special_shaped;
    public int entity_id;
    public TriggerType trigger_type;
    public MarkNodeType mark_type;

    // Projectiles and strikes
    public int bullet_id;
    public RangeInt penetrate_count;
    public RangeInt chain_count;
    public RangeInt bullet_count;
    public RangeInt pulse_angle;
    public RangeInt pulse_radius;
    public RangeInt bullet_group;
    public RangeInt pulse_count;
    public MeleeShapeType melee_shape_type;

    // Buffs
    public int ground_entity_id;
    public int aura_entity_id;
    public BuffEffectType buff_effect_type;
    public int buff_id;

    // Rays, hatching and beams
    public RangeInt ray_count;
    public RangeInt ray_range;
    public HatchPosType hatch_type;
    public int hatch_range;
    public int hatch_delay;
    public RangeInt hatch_number;
    public int beam_id;
    public RangeInt link_range;
    public BeamLinkType beam_link_type;

    // Summons and muscles
    public RangeInt summon_max_count;
    public int[] summon_id;
    public RangeInt fertility; // in thousandths
    public RangeInt dash_duration;
    public RangeInt dash_distance;
    public MuscleType muscle_type;
    public RangeInt add_shell;
}
