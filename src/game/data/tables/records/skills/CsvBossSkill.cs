namespace Orvix;

/// <summary>A boss skill, whose behaviour is the class that it names.</summary>
public class CsvBossSkill : CsvSkill
{
    public int movespeed;
    public int extra_skill_count; // repeats in a row beyond the first use
    public string script_name;
    public int density;
    public int addhp;
    public int shoot_radius;
    public int[] sub_skills;
    public int skill_persistent; // the length of its lasting phase
    public int skill_interval;
    public string fixed_bornpoint;
    public int skill_move_speed;
    public int skill_move_speed2;
    public int summon_column;
    public int passivity_interval;
    public int cooldown;
}
