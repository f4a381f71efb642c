namespace Orvix;

/// <summary>One number of a skill as the info panels show it.</summary>
public class SkillProperty
{
    public string ID;
    public float Value;
    public CsvSkillProperty Csv;

    /// <summary>The share gained or lost through the organ's depth below its brain.</summary>
    public float Decay;
}
