namespace Orvix;

/// <summary>Which kinds of level lead to one kind of reward.</summary>
public class CsvLevelType : CsvBase
{
    public int id; // a TrialDropType
    public TrialDropType dropType;
    public int[] weight; // by level type, from 1
    public int drop_num_scale; // percent

    public Dictionary<LevelType, int> LevelWeight { get; private set; }

    public override void Init()
    {
        base.Init();
        dropType = (TrialDropType)id;
        LevelWeight = WeightsFromOne<LevelType>(weight);
    }
}
