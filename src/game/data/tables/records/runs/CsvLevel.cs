namespace Orvix;

/// <summary>One fight of a trial.</summary>
public class CsvLevel : CsvBase
{
    public int id;
    public string name;
    public int area;
    public int trial;
    public int challenge_lv;
    public LevelType type;
    public int time_param; // the time to survive, or the progress to reach
    public int normal_formation;
    public int elite_formation;
    public int logic;
    public int map_id;
    public int platform_num;
    public int trap_num;
    public int[] trap_formation;
    public int wave;
    public int[] wave_formation;
    public BossBornType boss_born_type;
    public int boss_id;

    private CsvLevelLogic _logic;

    public CsvLevelLogic Logic => _logic ??= CM.GetCsvLevelLogic(logic);
}
