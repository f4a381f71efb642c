namespace Orvix;

/// <summary>The sound that an organ makes when it fires.</summary>
public class CsvSkillNodeEffect : CsvBase
{
    public int id; // the organ's basic id
    public string trigger_sound;
    public int sound_weight; // a parent organ with a greater weight is heard instead
}
