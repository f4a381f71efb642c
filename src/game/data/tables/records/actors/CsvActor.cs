namespace Orvix;

/// <summary>A combatant; distances are in hundredths of a unit and times in milliseconds.</summary>
public class CsvActor : CsvBase
{
    public int id;
    public string name; // internal; instance ids are made from it
    public int entity_id;
    public Team team;
    public ActorType actor_type;
    public SummonType summon_type;
    public bool can_not_attack; // never chosen as a target
    public bool navigation;
    public int move_speed;
    public int max_hp;
    public ActorSize size;
    public int effect_scale;
    public AIType ai_type;
    public float search_range;
    public float escape_range;
    public float attack_range;
    public string born_effect;
    public int[] skills; // chained under its brain in this order
    public int lock_hp_scale;
    public bool force_p2;
    public string animator_folder;
    public int[] p2_skills;
    public int p2_addspeedscale;
    public float skill_grap; // a boss's pause before its first skill
    public int change_id;
    public int drop_level;
    public int drop_num; // in ten-thousandths of an item
    public bool use_summon_point;
    public int[] specific_drop;
    public int[] special_drop;
    public int replica_rate; // in ten-thousandths
    public string boss_partid;
    public int[] special_skills;
    public int move_time;
    public bool no_collider_player;
    public int mutant_elite;
    public int[] mutant_buff;
    public int[] backup_skills;
    public bool cannot_evolution;
    public string bgm_name;
    public string p2_bgm_name;

    public string Name => CM.GetCsvActorLocalize(id).GetContent("name");
}
