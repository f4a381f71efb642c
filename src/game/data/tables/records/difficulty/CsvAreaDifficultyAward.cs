namespace Orvix;

/// <summary>What each difficulty point is worth from some number of points on.</summary>
public class CsvAreaDifficultyAward : CsvBase
{
    public int id; // the least number of points
    public int num; // extra drops
    public int level; // extra drop level, in hundredths
}
