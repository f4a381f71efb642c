/*
 * Turns a YAML description of brains, genes and paragon levels into changes to the current save,
 * and writes the save's build out in the same shape. Parse names the top-level keys; ids, affixes,
 * connections and capacity are checked only during Install, against the running game. Install
 * works from paragon through gene slots and genes to the brains, whose trees Fill connects from
 * the root downwards. A refusal throws at the entry concerned, and whatever was installed before
 * it stays in place.
 */
using System.Text;

namespace Orvix.Tools;

/// <summary>
/// A build written out for balancing. Every organ, affix and gene gets its median roll, and what no player could have,
/// or could not fit, is refused.
/// </summary>
/// <example><code>
/// brains:
///   - bought: 2            # points of capacity
///     slots:
///       - { organ: 4001, slots: [16001, { organ: 17001, affixes: [101] }] }
/// genes: [101, 102]
/// paragon: { AddGlobalDamage: 3 }
/// </code></example>
internal sealed class BuildFile(DataMap data)
{
    private const double MedianRoll = 0.5;
    private const int GeneSeedsTried = 31;

    private static GameData Save => GameData.instance;

    public static BuildFile Read(string path) => Parse(File.ReadAllText(path), path);

    public static BuildFile Parse(string yaml, string name = "build") =>
        new(DataFile.Parse(yaml, new DataSource(name, 1)).AsMap().Only("brains", "genes", "paragon"));

    /// <summary>Writes what the player wears.</summary>
    public static void Write(string path)
    {
        // Only ids, bought capacity, paragon levels and the shape of the trees are written, not
        // rolls, so installing the file gives median rolls instead of those worn.
        var text = new StringBuilder("brains:\n");
        foreach (BrainNode brain in Save.BrainNodes)
            text.Append($"  - bought: {brain.addCapacity}\n    slots: {SlotsText(brain)}\n");
        text.Append($"genes: [{string.Join(", ", Save.GenePluggedIn.Select(gene => gene.ID))}]\n");
        text.Append($"paragon: {{ {string.Join(", ", Save.Paragon.Select(level => $"{level.Key}: {level.Value}"))} }}\n");
        // The full path comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>Puts it on the player, under the game's rules for connections, capacity, affix slots and genes.</summary>
    public void Install()
    {
        Outfitter.TakeApart();
        foreach ((string name, DataNode level) in data.Section("paragon"))
            Save.SetParagon(new DataText(level.Source, name).AsEnum<ParagonType>(), level.AsInt());

        Save.SetDataByBuild_GeneSlotLevel(MiscCfg.Instance.GeneSlot.Length);
        foreach (DataNode gene in data["genes"]?.AsList() ?? [])
            Plug(gene);
        foreach ((int index, DataNode entry) in data.Require("brains").AsList().Index())
            InstallBrain(index, entry.AsMap().Only("bought", "slots"));
    }

    private static string SlotsText(SkillNode parent) => $"[{string.Join(", ", parent.ChildOrgans().Select(OrganText))}]";

    /// <summary>
    /// Recurses with SlotsText until an organ has no children. A plain organ comes out as 16001,
    /// one with an affix as { organ: 16001, affixes: [101] }; Fill accepts both forms.
    /// </summary>
    private static string OrganText(SkillNode organ)
    {
        string affixes = organ.CurSkillAffixsCount == 0 ? "" : $", affixes: [{string.Join(", ", organ.PresentAffixes().Select(affix => affix.csv.id))}]";
        string slots = organ.CurChildCount == 0 ? "" : $", slots: {SlotsText(organ)}";
        return affixes + slots == "" ? $"{organ.ID}" : $"{{ organ: {organ.ID}{affixes}{slots} }}";
    }

    private static void Plug(DataNode id)
    {
        if (CsvManager.Instance.GetCsvGene(id.AsInt()) == null)
            throw id.Error($"there is no gene {id.AsText()}");

        // CreateGene is given a seed here, not a roll, so the median is found by trial: of 31
        // genes sorted by effect value, index 31 / 2 = 15 has fifteen on either side.
        Gene gene = Enumerable.Range(1, GeneSeedsTried).Select(seed => Gene.CreateGene(id.AsInt(), seed))
            .OrderBy(rolled => rolled.GetEffectValue()).ElementAt(GeneSeedsTried / 2);
        Save.GainGene(gene);
        if (GameCore.I.Get<GameDataManager>().PlugInGene(gene) is var refusal and not GenePluginCheckResult.Ok)
            throw id.Error($"gene {id.AsText()} cannot be plugged in: {refusal}");
    }

    private static void InstallBrain(int index, DataMap entry)
    {
        // Indexes rise one by one, so adding a single brain is enough to make this one exist. The
        // throw sits in the argument and so fires before AddOneBrain is called.
        if (index >= Save.BrainNodes.Count)
            GameCore.I.Get<PlayerManager>().AddOneBrain(index < GameData.MaxBrainCount ? 0 : throw entry.Error("there are too many brains"), false);

        BrainNode brain = Save.BrainNodes[index];
        // For a temporary brain the bought value is ignored; for others a missing one counts as 0.
        if (!brain.TempBrain && !brain.AddBrainCapacity(entry["bought"]?.AsInt() ?? 0))
            throw entry.Error("that much capacity cannot be bought");
        Fill(brain, entry);
        // Compared once the whole tree is connected; using exactly the maximum is allowed.
        if (brain.CurCapacity > brain.MaxCapacity)
            throw entry.Error($"the tree costs {brain.CurCapacity} of {brain.MaxCapacity} capacity");
    }

    private static void Fill(SkillNode parent, DataMap entry)
    {
        // The position in the list is the slot index under the parent.
        foreach ((int index, DataNode slot) in (entry["slots"]?.AsList() ?? []).Index())
        {
            // A bare id is no map, so it gets an empty one: organ then falls back to the slot
            // itself, with no affixes or children.
            DataMap details = (slot as DataMap)?.Only("organ", "affixes", "slots") ?? new DataMap(slot.Source);
            SkillNode organ = CreateOrgan(details["organ"] ?? slot, details["affixes"]?.AsList());
            if (SkillNodeManager.I.ConnectFromInventory(Player.I, parent, organ, index) is var refusal and not ConnectCheck.Success)
                throw slot.Error($"organ {organ.ID} does not fit under {parent.ID}: {refusal}");
            Fill(organ, details);
        }
    }

    /// <summary>What the gallery lists, or what counts as one of those in it, as the tutorial's own organs do.</summary>
    private static bool CanBeHad(CsvSkillNode row)
    {
        // A row with a map_id is looked up under that id instead of its own.
        int listedAs = row.map_id == 0 ? row.id : row.map_id;
        return Collection.Organs.Any(listed => listed.id == listedAs);
    }

    private static SkillNode CreateOrgan(DataNode id, IReadOnlyList<DataNode>? affixes)
    {
        CsvSkillNode row = CsvManager.Instance.GetCsvSkillNode(id.AsInt()) ?? throw id.Error($"there is no organ {id.AsText()}");
        if (!CanBeHad(row))
            throw id.Error($"organ {id.AsText()} is none that a player can come by");

        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id.AsInt(), 0, MedianRoll);
        SkillNodeManager.I.GetNewSkillNode(Player.I, organ);
        // A missing list keeps the affixes the organ was created with, while an empty list strips
        // them all.
        if (affixes != null)
            SkillNodeManager.I.RemoveAllAffix(organ, includeLocked: true);
        foreach (DataNode affix in affixes ?? [])
        {
            // Checked anew for each affix, since those added before it take up slots.
            if (organ.CurEmptySkillAffixCount == 0 || !organ.AffixesCanAdd(includePremium: true).Any(row => row.id == affix.AsInt()))
                throw affix.Error($"organ {organ.ID} cannot take the affix {affix.AsText()}");
            SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(organ, affix.AsInt(), MedianRoll);
        }

        return organ;
    }
}
