namespace Orvix;

/// <summary>A run that the player can enter: a chain of levels or a boss.</summary>
public class CsvTrial : CsvBase
{
    public int id;
    public string name;
    public TrialType type;
    public int area;
    public int trial_index; // its place in the area, from 1
    public int difficulty;
    public int lab_point;
    public int boss_cost; // in the area's lab points
    public int[] specific_drop;
    public int[] firstdown_drop;
    public int[] special_drop;
    public int offset_x;
    public int offset_y;
    public int[] drop_organ_enemy;
    public int[] drop_organ_chest;
    public int story;
    public int[] elite;
    public int[] giant_elite;

    private static CsvTrial m_Challenge;

    static CsvTrial() => Statics.Join(() => m_Challenge = null);

    /// <summary>The first challenge trial of the table, or null.</summary>
    public static CsvTrial Challenge =>
        m_Challenge ??= CsvManager.Instance.GetCsvTrials().Values.FirstOrDefault(trial => trial.type == TrialType.Challenge);

    /// <summary>The levels of a normal trial; null for the other types.</summary>
    public Dictionary<LevelType, CsvLevel> LevelDic { get; private set; }

    /// <summary>The level of a boss trial; null for the other types.</summary>
    public CsvLevel BossLevel { get; private set; }

    public string Name => CM.GetLocalizeTrial(id).GetContent("name");

    public void AddLevels(IEnumerable<CsvLevel> levels)
    {
        if (type == TrialType.Boss)
        {
            BossLevel = levels.FirstOrDefault() ?? throw new InvalidDataException($"Level.csv has no level for boss trial {id}");
        }
        else if (type == TrialType.Normal)
        {
            LevelDic = [];
            foreach (CsvLevel level in levels)
                LevelDic[level.type] = level;
        }
    }
}
