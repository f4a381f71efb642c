namespace Orvix;

/// <summary>A potion, which changes an organ's affixes.</summary>
public class CsvPotion : CsvBase
{
    public int id;
    public PotionType type;
    public int lv;
    public string icon;
    public int weight;

    public string Name => CM.GetLocalizePotion(id).GetContent("name");

    public string Desc => CM.GetLocalizePotion(id).GetContent("desc");
}
