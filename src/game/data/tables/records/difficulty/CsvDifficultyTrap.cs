namespace Orvix;

/// <summary>A kind of trap at one level; distances are in hundredths of a unit and times in milliseconds.</summary>
public class CsvDifficultyTrap : CsvBase
{
    public int id;
    public TrapEnum trapenum;
    public int lv;
    public int damage;
    public int range;
    public int reduce_speedscale;
    public int reduce_hpScale; // in ten-thousandths of the victim's greatest hit points
    public int reduce_atkspeedscale;
    public int reduce_interval;
    public int refresh_interval;
    public int born_duration;
    public int trap_duration; // 0 for no limit
    public int dead_duration;
    public int effect_duration;
    public int spawn_in_room_center; // not 0: placed around the room's centre instead of the player
    public int min_spawn_range;
    public int max_spawn_range;
    public int rotate_speed;
    public int follow_speed;
}
