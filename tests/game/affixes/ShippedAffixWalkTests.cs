/*
 * Walks the shipped tables and compares numbers before and after each affix or gene has been on.
 * Grow builds a small tree on the first brain, Numbers takes a snapshot, Live plays two fights and
 * two map changes, and Changes lists what differs once the affix or gene is off again. Restless
 * first does the same with nothing switched on, to learn which numbers move by themselves and must
 * be ignored. Faults are collected over the whole walk, so one run names them all.
 */
using System.Reflection;
using static Orvix.Tests.MapChange;

namespace Orvix.Tests;

/// <summary>Every shipped affix and gene is switched on, lives through a fight and a change of map, and is switched off.</summary>
public class ShippedAffixWalkTests
{
    /// <summary>
    /// Length of the first fight in Live; the one after the map change lasts half as long.
    /// </summary>
    private const float FightSeconds = 2;

    private static CsvManager Tables => CsvManager.Instance;

    [Fact]
    public void EveryShippedAffixOnAnOrganThatTakesItLeavesTheNumbersAsItFoundThem()
    {
        using var arena = new Arena();
        // Sorted, so that the same organs are picked in each run whatever the order of the table.
        int[] players = [.. Tables.GetCsvPlayerOrgans().Keys.Order()];
        // A trigger and a melee organ make the smallest tree that fights by itself, and the tested
        // organ takes the place of one of them.
        int timer = players.First(id => Tables.GetCsvSkillNode(id) is { node_big_type: SkillBigNodeType.Trigger, node_type: EnumNodeType.AttackTrigger });
        int strike = players.First(id => Tables.GetCsvSkillNode(id) is { node_big_type: SkillBigNodeType.Effector, node_type: EnumNodeType.Melee });
        int[] organs = [.. Tables.GetCsvSkillNodes().Values.Where(row => players.Contains(row.basic_id)).Select(row => row.id).Order()];
        HashSet<string> restless = Restless(arena, [timer, strike]);
        var faults = new List<string>();

        foreach (CsvSkillAffix row in Tables.GetCsvSkillAffixs().Values)
        {
            // An organ that lists the special affix is preferred; any organ that could take the
            // affix is the second choice.
            int organ = organs.FirstOrDefault(id => Listed(row, Tables.GetCsvSkillNode(id)));
            // FirstOrDefault gives 0 when no id fits, so 0 stands for none here and below.
            if (organ == 0)
                organ = organs.FirstOrDefault(id => Takes(row, Tables.GetCsvSkillNode(id)));
            if (organ == 0)
            {
                faults.Add($"affix {row.id}: no player organ takes it");
                continue;
            }

            SkillNode[] tree = Grow(Tables.GetCsvSkillNode(organ).node_big_type == SkillBigNodeType.Trigger ? [organ, strike] : [timer, organ]);
            SkillNode holder = Array.Find(tree, node => node.ID == organ)!;
            // A new organ may bring affixes of its own, which would blur the comparison.
            SkillNodeManager.I.RemoveAllAffix(holder, includeLocked: true);
            // The slot of a special affix is its place in the organ's list, or 0 if the organ does
            // not list it; -1 marks an ordinary affix.
            int special = row.special_affix ? Math.Max(0, Array.IndexOf(Tables.GetCsvSkillNode(organ).affix_special, row.id)) : -1;
            if (special >= 0)
                TakeSpecial(holder, special);

            Dictionary<string, string> before = Numbers(tree);
            SkillAffix affix = SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(holder, row.id, 0.5, special >= 0 ? special : null);
            Live(arena);
            if (special >= 0)
                TakeSpecial(holder, special);
            else
                SkillNodeManager.I.RemoveSkillNodeAffix(holder, affix);
            faults.AddRange(Changes($"affix {row.id} on {organ}", before, Numbers(tree), restless));
            // Frees the brain slot, so the next affix starts from the same brain.
            Prune(tree);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryShippedGeneLeavesTheNumbersAsItFoundThem()
    {
        using var arena = new Arena();
        int[] players = [.. Tables.GetCsvPlayerOrgans().Keys.Order()];
        int timer = players.First(id => Tables.GetCsvSkillNode(id) is { node_big_type: SkillBigNodeType.Trigger, node_type: EnumNodeType.AttackTrigger });
        int strike = players.First(id => Tables.GetCsvSkillNode(id) is { node_big_type: SkillBigNodeType.Effector, node_type: EnumNodeType.Melee });
        SkillNode[] tree = Grow([timer, strike]);
        // Grows a second tree beside the first and takes it off again, which leaves the tested
        // tree in place.
        HashSet<string> restless = Restless(arena, [timer, strike]);
        var faults = new List<string>();

        foreach (CsvGene row in Tables.GetCsvGenes().Values)
        {
            Dictionary<string, string> before = Numbers(tree);
            // A modifier works only beside the active skill it modifies.
            int[] ids = row.requirementId == 0 ? [row.id] : [row.requirementId, row.id];
            Gene[] genes = Plug(arena, ids);
            Live(arena);
            // Reverse order, so that a modifier comes out before the active skill it needs.
            foreach (Gene gene in genes.Reverse())
                arena.Get<GameDataManager>().UnplugGene(gene);
            arena.ThrowOnAlarm();
            faults.AddRange(Changes($"gene {row.id} ({row.func_skill})", before, Numbers(tree), restless));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Takes a special affix out of its slot, as the organ's release does.</summary>
    private static void TakeSpecial(SkillNode organ, int slot)
    {
        // Detaching comes first because it needs the affix that the next line drops from the slot.
        organ.SkillAffixSpecials[slot].DetachNode(organ);
        organ.SkillAffixSpecials[slot] = null;
    }

    /// <summary>A replica made with this special affix.</summary>
    private static bool Listed(CsvSkillAffix row, CsvSkillNode organ) => row.special_affix && organ.affix_special?.Contains(row.id) == true;

    /// <summary>
    /// An organ takes an affix if it has a slot of the right kind, its node type is listed, its id
    /// is not banned and the basic id matches. A missing ban list bans nothing, and a basic id of 0
    /// means any organ.
    /// </summary>
    private static bool Takes(CsvSkillAffix row, CsvSkillNode organ) =>
        (row.special_affix ? organ.affix_special is { Length: > 0 } : organ.affix_count > 0) && row.node_type.Contains((int)organ.node_type) && row.ban_node_ids?.Contains(organ.id) != true
        && (row.special_node_basic_id == 0 || row.special_node_basic_id == organ.basic_id);

    /// <summary>A fight with the level running, the road to another map, and a shorter fight there.</summary>
    private static int Live(Arena arena)
    {
        int hits = 0;
        // A named function, so that the same handler can be removed at the end; otherwise each
        // walk would leave one more behind.
        void Count(Skill skill, DamageCalOutputData hit) => hits++;
        EventHub.I.OnBeforeExecuteDamage += Count;

        arena.StartLevel();
        arena.Spawn(Arena.Dummy, 2, 0);
        arena.Run(FightSeconds);
        NextMap(arena);
        arena.StartLevel();
        arena.Spawn(Arena.Dummy, -2, 0);
        arena.Run(FightSeconds / 2);
        arena.Clear();
        // Ends on a fresh map with no level started, the state in which the next snapshot and the
        // next tree are made.
        NextMap(arena);
        EventHub.I.OnBeforeExecuteDamage -= Count;
        return hits;
    }

    /// <summary>What a fight and a change of map alter by themselves, with nothing switched: timers, counts and the like.</summary>
    private static HashSet<string> Restless(Arena arena, int[] organs)
    {
        SkillNode[] tree = Grow(organs);
        Dictionary<string, string> before = Numbers(tree);
        // A fight without hits would alter nothing, and the whole walk would pass without having
        // tested anything.
        Assert.True(Live(arena) > 0, "nothing was hit");
        // With an empty first part a change reads " organ0.x 1 -> 2", so index 1 after the split
        // is the name. Names hold the organ's position and not its id, so they also fit the other
        // trees of the walk.
        HashSet<string> restless = [.. Changes("", before, Numbers(tree), []).Select(change => change.Split(' ')[1])];
        Prune(tree);
        return restless;
    }

    private static SkillNode[] Grow(int[] organs)
    {
        // Builds a chain: the first organ goes into a free slot of the brain, each later one into
        // slot 0 of the organ before it.
        SkillNode parent = Player.I.Brains[0];
        SkillNode[] chain = Array.ConvertAll(organs, id => SkillFactory.I.CreateNewSkillnode(id, 1));
        foreach (SkillNode organ in chain)
        {
            ActorManager.I.AddSkillNode(Player.I, organ);
            SkillNodeManager.I.AddNodePair(parent, organ, parent == Player.I.Brains[0] ? FreeSlot(parent) : 0);
            parent = organ;
        }

        return chain;
    }

    /// <summary>
    /// Gives -1 when the brain has no empty slot.
    /// </summary>
    private static int FreeSlot(SkillNode parent) => parent.ChildNodes.FindIndex(SkillNodeEx.IsEmpty);

    /// <summary>Takes the organs off the brain; a replica whose special slot was emptied cannot go back to a pool.</summary>
    private static void Prune(SkillNode[] tree) => SkillNodeManager.I.DataSideDisconnectWithParent(tree[0]);

    /// <summary>Every whole, fractional and yes-or-no field of the player, its brains and the organs.</summary>
    private static Dictionary<string, string> Numbers(SkillNode[] tree)
    {
        // Player.I is looked up at each call, because a change of map rebuilds the player and an
        // older reference would show stale numbers.
        var numbers = new Dictionary<string, string>();
        Read("player", Player.I.ActorData);
        for (int b = 0; b < Player.I.Brains.Count; b++)
            Read($"brain{b}", Player.I.Brains[b]);
        for (int i = 0; i < tree.Length; i++)
        {
            Read($"organ{i}", tree[i]);
            foreach (PropertyComponent component in tree[i].Components)
                Read($"organ{i}.{component.GetType().Name}", component);
        }

        return numbers;

        void Read(string prefix, object thing)
        {
            foreach (FieldInfo field in thing.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Other field types and properties are left out. The invariant culture gives equal
                // values equal text on any machine.
                if (field.FieldType == typeof(int) || field.FieldType == typeof(float) || field.FieldType == typeof(bool))
                    numbers[$"{prefix}.{field.Name}"] = Convert.ToString(field.GetValue(thing), System.Globalization.CultureInfo.InvariantCulture)!;
            }
        }
    }

    /// <summary>
    /// The union of names also catches a number found on one side only, such as that of a component
    /// that was added and never removed; its missing side is empty in the message.
    /// </summary>
    private static IEnumerable<string> Changes(string what, Dictionary<string, string> before, Dictionary<string, string> after,
        HashSet<string> restless) =>
        from key in before.Keys.Union(after.Keys)
        where !restless.Contains(key) && before.GetValueOrDefault(key) != after.GetValueOrDefault(key)
        select $"{what} {key} {before.GetValueOrDefault(key)} -> {after.GetValueOrDefault(key)}";
}
