/*
 * Presents an organ kind, fetching its name anew at each read so that it follows the current
 * language.
 */
namespace Orvix;

/// <summary>How an organ kind is presented.</summary>
public class CsvSkillOrganInfo : CsvBase
{
    public int id; // an EnumNodeType
    public string info_item_icon;
    public string info_item_text_color;
    public string info_item_bg;
    public string icon;
    public SkillBigNodeType node_big_type;

    private Color? color;

    public string Name => CM.GetLocalizeCsvSkillNodeType(id).GetContent("name");

    /// <summary>
    /// Parsed once, at the first read, then kept; text that fails to parse gives white.
    /// </summary>
    public Color Color => color ??= Color.TryParse(info_item_text_color ?? "", out Color parsed) ? parsed : Color.White;
}
