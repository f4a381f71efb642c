namespace Orvix;

/// <summary>The difficulty behind one level of the challenge.</summary>
public class CsvChallengeDifficulty : CsvBase
{
    public int id;
    public int difficulty;
}
