namespace Orvix;

/// <summary>How a bullet flies; distances are in hundredths of a unit and times in milliseconds.</summary>
public class CsvBulletEffect : CsvBase
{
    public int id;
    public int x_size;
    public int y_size;
    public int shoot_radius; // of the circle that bullets start on
    public int hover_time;
    public int rotate_speed; // above 0 the sprite spins instead of facing its way
    public int track_angle_speed;
    public BulletType bullet_type;
    public int entity_id;
    public int flightspeed;
    public int sprial_extand_speed_add;
    public bool clockwise;
    public bool hitwall_reflect;
    public float redir_interval;
    public float redir_angle;
}
