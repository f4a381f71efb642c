namespace Orvix;

/// <summary>A scripted skill of an ordinary actor.</summary>
public class CsvActorSkill : CsvSkill
{
    public string script_name;
    public int delay_time;
}
