namespace Orvix;

/// <summary>The strength of the monsters and the worth of the drops at one difficulty.</summary>
public class CsvDifficultyData : CsvBase
{
    public int id;
    public int hp; // percent
    public int damage;
    public int drop_level; // in hundredths of a level
    public int drop_num; // in ten-thousandths of an item
    public int replica_rate; // in ten-thousandths
    public int packsize; // percent
    public int[] drop_weight; // by drop type, from 1
    public int floor_count; // the steps of a normal trial

    public Dictionary<TrialDropType, int> DropWeight { get; private set; }

    public override void Init()
    {
        base.Init();
        GenerateWeightDic();
    }

    public void GenerateWeightDic() => DropWeight = WeightsFromOne<TrialDropType>(drop_weight);
}
