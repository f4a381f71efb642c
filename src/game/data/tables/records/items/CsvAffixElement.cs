namespace Orvix;

/// <summary>A condition or an effect that affixes are put together from.</summary>
public class CsvAffixElement : CsvBase
{
    public int id;
    public string desc;
    public string func_name;
    public bool modifyable; // scaled by the organ's extra effect scale
    public int precent;
    public bool showAbsValue;
    public int showScale;
    public bool silence_effect; // its changes are not announced
}
