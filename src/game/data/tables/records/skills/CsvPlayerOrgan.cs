namespace Orvix;

/// <summary>How an organ shows on the player's body.</summary>
public class CsvPlayerOrgan : CsvBase
{
    public int id;
    public PlayerPartName player_part_name;
    public bool is_summon; // follows the player instead of being attached
    public bool overlay;
    public string ani_name;
    public int layer_back;
    public int layer_left;
    public int layer_front;
    public string offset; // "x&y" in hundredths of a unit

    public const float offset_scale = 100f;

    public Vector2 OffSet { get; private set; }

    public override void Init()
    {
        base.Init();
        int[] parts = FC.SplitToIntArray(offset, '&');
        OffSet = parts.Length == 0 ? Vector2.Zero : new Vector2(parts[0] / offset_scale, parts[1] / offset_scale);
    }
}
