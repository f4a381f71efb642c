namespace Orvix;

/// <summary>An organ or a brain, of the player or of a monster.</summary>
public class CsvSkillNode : CsvSkill
{
    public int map_id; // organs that share one count as one discovery; 0 stands for the organ's own id
    public bool player_node; // listed in the player's catalogue
    public SkillBigNodeType node_big_type;
    public EnumNodeType node_type;
    public RangeInt capacity;
    public bool drop_enable;
    public bool shop_special; // sold in special shop slots only, and never dropped
    public int shop_level;
    public string node_animation;
    public int[] affix; // the affixes it is born with
    public int affix_count; // its affix slots
    public int[] affix_special; // any of these makes it a replica
    public int master_id;
    public bool master_replica;
    public int decay;
    public int initial_durability;
    public int replica_weight;
    public int key_id;
    public RangeInt connect_node; // its slots for children

    public int Rarity => affix_special is { Length: > 0 } ? 3 : 2;

    public string Name => GetLocalizeContent()?.GetContent("name") ?? "";

    public string Desc => GetLocalizeContent()?.GetContent("desc") ?? "";

    public string DebugName => GetLocalizeContent()?.GetContent("name", GameLanguage.Chinese_Simplified) ?? "";

    public CsvLocalizeInt GetLocalizeContent()
    {
        CsvLocalizeInt texts = CM.GetCsvSkillNodeInfo(basic_id);
        if (texts == null)
            Log.Error($"miss CsvLocalizeContent id = {id} basic_id = {basic_id}");

        return texts;
    }

    /// <summary>An organ that drops gets its affixes from the drop, so it may bring none of its own.</summary>
    public override bool DataCheck() => !drop_enable || affix is not { Length: > 0 };
}
