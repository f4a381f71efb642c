namespace Orvix;

/// <summary>An achievement, whose behaviour is the class that it names.</summary>
public class CsvAchievement : CsvBase
{
    public int id;
    public string script;
}
