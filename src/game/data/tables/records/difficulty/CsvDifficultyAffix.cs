using System.Text.RegularExpressions;

namespace Orvix;

/// <summary>A handicap that the player takes on for better rewards.</summary>
public class CsvDifficultyAffix : CsvBase
{
    public int id;
    public string name;
    public int lv;
    public int max_lv;
    public int point; // for each level
    public string func_name;
    public int v1;
    public int v2;
    public int v3;
    public int add_scale; // the percent by which the values grow with each level above the first
    public string image;

    private const string pattern1 = @"\{(.+?)\}";

    private static readonly Regex regex_replace = new(pattern1);

    public string Name() => Text("name");

    /// <summary>The value "v1", "v2" or "v3" at a level; 0 for any other name.</summary>
    public int GetValue(string id, int lv)
    {
        int value = id switch { "v1" => v1, "v2" => v2, "v3" => v3, _ => 0 };
        return (int)(value * (1f + (add_scale * (lv - 1) / 100f)));
    }

    /// <summary>The description with groups such as {v1} and {v2:100f} filled in; at level 0 each reads "#".</summary>
    public string GetDesc(int lv) =>
        regex_replace.Replace(Text("desc"), group => lv == 0 ? "#" : Fill(group.Groups[1].Value, lv));

    private string Fill(string placeholder, int lv)
    {
        string valueName = Array.Find(["v1", "v2", "v3"], placeholder.Contains);
        return StringFormat.FormatScale(placeholder.Split(':').ElementAtOrDefault(1), GetValue(valueName, lv));
    }

    private string Text(string entry) => CM.GetLocalizeDifficulty(id)?.GetContent(entry) ?? "missing " + id;
}
