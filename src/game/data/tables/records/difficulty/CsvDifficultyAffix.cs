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

    /// <summary>The text inside one pair of braces.</summary>
    public const string pattern = @"(?<=\{)(.+?)(?=\})";

    /// <summary>One pair of braces with its text.</summary>
    public const string pattern1 = @"\{(.+?)\}";

    public static readonly Regex regex_replace = new(pattern1);

    public string Name() => Text("name");

    /// <summary>The value "v1", "v2" or "v3" at a level; 0 for any other name.</summary>
    public int GetValue(string id, int lv)
    {
        int value = id switch { "v1" => v1, "v2" => v2, "v3" => v3, _ => 0 };
        return (int)(value * (1f + (add_scale * (lv - 1) / 100f)));
    }

    /// <summary>
    /// The description with groups such as {v1} and {v2:100f} filled in, one after the other; at level 0 each reads "#".
    /// </summary>
    public string GetDesc(int lv)
    {
        string text = Text("desc");
        foreach (Match group in Regex.Matches(text, pattern))
        {
            string filled = lv == 0 ? "#" : Fill(group.Value, lv);
            text = regex_replace.Replace(text, _ => filled, 1);
        }

        return text;
    }

    // After a colon comes the scale that the value is printed in.
    private string Fill(string group, int lv)
    {
        int value = GetValue(Array.Find(["v1", "v2", "v3"], group.Contains), lv);
        int colon = group.IndexOf(':');
        return colon < 0 ? LocalFormat.Current.Whole(value) : StringFormat.FormatScale(group[(colon + 1)..], value);
    }

    private string Text(string entry) => CM.GetLocalizeDifficulty(id)?.GetContent(entry) ?? "missing " + id;
}
