namespace Orvix;

/// <summary>The telegraph and animations of a monster organ or boss skill, under the same id; times are in milliseconds.</summary>
public class CsvNPCSkillInfo : CsvBase
{
    public int id;
    public bool show_skill_range;
    public int warning_time;
    public bool front_skill_can_move;
    public bool release_skill_can_move;
    public string ani_name;
    public string fs_ani_name; // the wind-up
    public string bs_ani_name; // the back-swing
    public float trace_atkdir_time; // how long the telegraph follows its target
    public bool add_skill_affix; // the release animation is ani_name + "_release"
    public bool ignore_atk_range;
    public string boss_part_ani;
    public int release_skill_lenth; // the release animation is stretched to this; 0 leaves it alone
}
