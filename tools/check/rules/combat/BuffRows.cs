namespace Orvix.Tools;

/// <summary>The buffs that code asks for by number exist, and no two classes share a type.</summary>
internal sealed class BuffRows : Rule
{
    private const string File = "ActorBuff.csv";

    private static readonly Dictionary<string, string> s_Fixed = new()
    {
        ["1"] = nameof(AtkSpeedUpBuff),
        ["6"] = nameof(ReduceMoveSpeedAndDot),
        ["9"] = nameof(MoveSpeedDebuff),
        ["12"] = nameof(DizzyBuff),
        ["13"] = nameof(ReduceMoveSpeedAndDot),
        ["14"] = nameof(ShdBuff),
        ["15"] = nameof(DirectFreezeBuff),
        ["16"] = nameof(GhostBuff),
        ["17"] = nameof(DashBuff),
        ["19"] = nameof(FreezeBuff),
        ["20"] = nameof(ImmuneDamage),
        ["21"] = nameof(ImmuneDamage),
        ["26"] = nameof(ReduceMoveSpeedAndDot),
    };

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        List<RawRow> rows = [.. content.Rows(File)];
        foreach ((string id, string script) in s_Fixed)
        {
            if (rows.Find(row => row.Key == id)?["script_name"] != script)
                yield return $"{CsvHelper.GetCfgPath(File)}: the code needs row {id} to be a {script}";
        }

        HashSet<string> visuals = content.Keys("ActorEffect.csv");
        Dictionary<string, string> names = content.Rows("GameEntity.csv")
            .DistinctBy(row => row.Key)
            .ToDictionary(row => row.Key, row => row["prefabs_name"]);
        HashSet<string> selfOnly = SelfBuffsOfMonsters(content);
        foreach (RawRow row in rows)
        {
            // An actor has one buff of each type, and the first to arrive decides its class. A monster's own boon
            // may take a type of the player's boons, which never land on a monster.
            RawRow first = rows.First(other => other["buff_type"] == row["buff_type"] && selfOnly.Contains(other.Key) == selfOnly.Contains(row.Key));
            if (first["script_name"] != row["script_name"])
                yield return row.Finding($"row {first.Key} has the same buff_type and another class");

            if (names.TryGetValue(row["entity_id"], out string? visual) && !visuals.Contains(visual))
                yield return row.Finding($"its visual {visual} has no row in ActorEffect.csv");
            else if (visual == null && row["script_name"] == nameof(DizzyBuff))
                yield return row.Finding("a stun without a visual does not stop attacks");
        }
    }

    /// <summary>Boons that only monsters' own boon organs release, so that only those monsters carry them.</summary>
    private static HashSet<string> SelfBuffsOfMonsters(CheckedContent content)
    {
        ILookup<string, RawRow> releasers = content.Rows("SkillNode/SkillNode.csv SkillNode/SkillNode_Monster.csv")
            .Where(organ => organ["buff_id"] != "")
            .ToLookup(organ => organ["buff_id"]);
        HashSet<string> monsterOrgans = content.Keys("SkillNode/SkillNode_Monster.csv");
        return [.. content.Rows(File)
            .Where(row => row["buff_effect_type"] == "GainBuff" && !s_Fixed.ContainsKey(row.Key) && releasers[row.Key].Any()
                && releasers[row.Key].All(organ => monsterOrgans.Contains(organ.Key) && organ["node_type"] == "Buff"))
            .Select(row => row.Key)];
    }
}
