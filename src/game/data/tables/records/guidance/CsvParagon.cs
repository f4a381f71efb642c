namespace Orvix;

/// <summary>A lasting upgrade bought with cells.</summary>
public class CsvParagon : CsvBase
{
    public int id;
    public ParagonType type;
    public int value; // for each level
    public int max; // 0 for no limit
    public int cost;
    public int cost_add; // for each level already bought

    public string Name() => Text("name");

    public string Desc() => Replace(Text("desc"), value);

    public string DescTotal(int level) => Replace(Text("desc_total"), level * value);

    public string Replace(string s, int value)
    {
        float shown = value / (type == ParagonType.AddRegenerationPercentHP ? 100f : 1f);
        return s.Replace("[value]", LocalFormat.Current.Number(shown, "G"));
    }

    private string Text(string entry) => CM.GetLocalizeParagon(id).GetContent(entry);
}
