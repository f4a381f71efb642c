namespace Orvix;

/// <summary>A buff; its type decides which of the value columns counts.</summary>
public class CsvActorBuff : CsvBase
{
    public int id;
    public int entity_id;
    public BuffEffectType buff_effect_type;
    public BuffType buff_type;
    public int layer_max;
    public string script_name;
    public int cal_interval; // milliseconds
    public int atkspeed_scale;
    public int damage_scale;
    public int move_scale;
    public int dodge;
    public int execute_scale;
    public int sufferdamage_scale;
    public int critdamage_add_scale;
    public int damage_reduce;
    public int crit_damage_probability;
    public bool addscale_damageeffect; // its strength grows with the releaser's damage effect
    public int additional_dodge;
    public bool affect_elite; // without it, bosses and elites are immune
    public int damage_percentage;
    public int miss_probability;

    public string BuffResName => CM.GetCsvGameEntity(entity_id)?.prefabs_name;
}
