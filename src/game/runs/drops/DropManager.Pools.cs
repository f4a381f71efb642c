/*
 * Turns the drop pools into lists of drops for finished levels, dead monsters, challenges and the
 * shop. The first three pack their differences into a PoolRoll and share Roll, which picks
 * weighted rows, has AddPick turn them into drops, then gives organs their chance to become
 * replicas. Shop stock takes its own path through the same pools. The random picks draw on the
 * SRandom handed in, so adding or reordering a draw changes the later results for the same seed.
 */
namespace Orvix.DropManagement;

public partial class DropManager
{
    public static bool GeneFilterByTrialCompleted(CsvGene csv) =>
        csv.unlock_trial == 0 || GameData.instance.CheckTrialCompleted(csv.unlock_trial);

    public List<DropItem> GenerateLevelCompleteDropItems(
        CsvTrial csvTrial, int level, int num, SRandom srand, Func<CsvDrop, int> weight, int replicaRate) =>
        Roll(new PoolRoll(srand, weight, replicaRate, csvTrial.special_drop, IsTribute: false), level, num);

    public List<DropItem> GenerateMonsterDieDropItems(
        CsvActor csvActor, int level, int num, SRandom srand, Func<CsvDrop, int> weight, int replicaRate) =>
        Roll(new PoolRoll(srand, weight, replicaRate, csvActor.special_drop, IsTribute: false), level, num);

    /// <summary>
    /// Uses the table weights as they are, with no unlock check on the row, and the empty organ
    /// list leaves organs to the row's filters.
    /// </summary>
    public List<DropItem> GenerateChallengeDropByLevelAndNum(int level, int num, SRandom srand, int replicaRate) =>
        Roll(new PoolRoll(srand, row => row.weight, replicaRate, [], IsTribute: true), level, num);

    /// <summary>The organs of a shop's stock; a slot for which nothing fits gets nothing.</summary>
    public List<DropItem> GenerateShopOrgan(int shopLevel, int num, bool high, SRandom srand)
    {
        (int level, IEnumerable<CsvDrop> pool) = FindPool(shopLevel);
        // Luck doubles both chances of a high stock: a ShopSpecial of 10 counts as 20 in 100, and
        // the replica rate below is doubled too.
        int luck = high ? 2 : 1;
        List<DropItem> stock = [];
        for (int slot = 0; slot < num; slot++)
        {
            if (pool.GetRandomOneWithWeight(row => row.type == ItemType.Organ ? row.weight : 0, srand) is not { } picked)
                continue;

            bool special = srand.Next(0, 100) < MiscCfg.Instance.ShopSpecial * luck;
            CsvSkillNode organ = CM.CsvSkillNodetDic.Values.GetRamdomElemWithFilter(
                row => row.shop_special == special && row.shop_level <= level && picked.Filter(row), srand);
            if (organ != null)
                stock.Add(NewOrganDrop(organ.id, level, picked.id, srand));
        }

        TransReplicaOrganDrop(stock, MiscCfg.Instance.ShopReplicaRate[level - 1] * luck, srand);
        return stock;
    }

    /// <summary>Gives each ordinary organ in the list its chance, in ten-thousandths, to be replaced by a replica.</summary>
    public void TransReplicaOrganDrop(List<DropItem> dropItems, int rate, SRandom srand)
    {
        for (int i = 0; i < dropItems.Count; i++)
        {
            // The tests run from left to right, so a specific organ or one that is already a
            // replica uses up no draw.
            if (dropItems[i] is OrganDrop { Specific: false } drop && !drop.Item.IsReplica()
                && srand.Next(0, 10000) < rate && GenerateReplicaOrganDrop(drop, srand, out OrganDrop replica))
            {
                dropItems[i] = replica;
                // The old organ can go only now, since the replica took its basic_id and
                // durability from it.
                drop.Discard();
            }
        }
    }

    public bool GenerateReplicaOrganDrop(OrganDrop organDrop, SRandom srand, out OrganDrop replicaDrop)
    {
        int basicID = organDrop.Item.Csv.basic_id;
        CsvSkillNode replica = CM.CsvSkillNodetDic.Values
            .Where(row => row.basic_id == basicID && row.affix_special.Length > 0)
            .GetRandomOneWithWeight(row => row.replica_weight, srand);
        replicaDrop = replica == null ? null : NewOrganDrop(replica.id, organDrop.CsvDropLevel, organDrop.CsvDropID, srand);
        // A replica skips the post-processing that could roll a durability, so it takes over that
        // of the organ it replaces.
        replicaDrop?.ReplicaDurability = organDrop.Item.Durability;
        return replicaDrop != null;
    }

    /// <summary>Turns a gene into one of another type, when the player's genes say so and a candidate of that type exists.</summary>
    public int GeneConvert(int gid, IEnumerable<CsvGene> csvs, SRandom srand)
    {
        Player player = Player.I;
        if (player == null || player.PickGeneConvertFrom == Orvix.GeneType.None
            || CM.GetCsvGene(gid).type != player.PickGeneConvertFrom)
            return gid;

        // The candidates come from the caller already narrowed, so a converted gene still meets
        // the row's filters and trial locks. With none of the wanted type, the gene stays as it
        // was.
        return csvs.GetRamdomElemWithFilter(row => row.type == player.PickGeneConvertTo, srand)?.id ?? gid;
    }

    /// <summary>
    /// The level must be that of the pool holding the row, because post-processing looks the row up
    /// again by both. The organ itself is made later, from the seed drawn here.
    /// </summary>
    private static OrganDrop NewOrganDrop(int id, int poolLevel, int rowID, SRandom srand) =>
        new() { ID = id, Seed = srand.Next(), CsvDropLevel = poolLevel, CsvDropID = rowID };

    /// <summary>The pool of that level or the nearest below; level 0 and no rows when there is none.</summary>
    private (int Level, IEnumerable<CsvDrop> Rows) FindPool(int level)
    {
        for (; level >= 1; level--)
        {
            if (CM.GetCsvDropDic(level) is { } pool)
                return (level, pool.Values);
        }

        return (0, []);
    }

    private List<DropItem> Roll(PoolRoll roll, int wantedLevel, int turns)
    {
        (int level, IEnumerable<CsvDrop> pool) = FindPool(wantedLevel);
        List<DropItem> drops = [];
        int missed = 0;
        for (int turn = 0; turn < turns; turn++)
        {
            CsvDrop row = pool.GetRandomOneWithWeight(roll.Weight, roll.Srand);
            if (row == null)
                missed++;
            for (int i = 0; i < row?.num; i++)
                AddPick(drops, roll, row, level);
        }

        // Retried drops are appended only after this step, because the nested call gives them
        // their own replica chance; one pass over both would roll them twice.
        TransReplicaOrganDrop(drops, roll.ReplicaRate, roll.Srand);
        // Missed turns are rolled again one level above the pool just used: with 5 turns and 2
        // misses on pool 3, the 3 hits stay and 2 turns go to level 4.
        if (missed > 0 && level < MiscCfg.Instance.MaxDropLevel)
            drops.AddRange(Roll(roll, level + 1, missed));
        return drops;
    }

    private void AddPick(List<DropItem> drops, PoolRoll roll, CsvDrop row, int poolLevel)
    {
        SRandom srand = roll.Srand;
        // The guarded cases must stay ahead of the general one: a tribute turns tickets into lab
        // points and leaves batteries at the row's amount, while other sources pass batteries
        // through the player's DropBatteryNum and give tickets plainly.
        switch (row.type)
        {
            case ItemType.Ticket when roll.IsTribute:
                int area = CM.CsvAreaDic.Values.GetRamdomElemWithFilter(candidate => candidate.is_trial, srand).id;
                drops.Add(new LabPointDrop { ID = area, Count = row.internal_num * MiscCfg.Instance.ChallengeLabPointScale / 100 });
                break;
            case ItemType.Battery when !roll.IsTribute:
                drops.Add(new BatteryDrop { Count = Player.I.DropBatteryNum(row.internal_num) });
                break;
            case ItemType.Cell or ItemType.GeneFragment or ItemType.Battery or ItemType.Ticket:
                drops.Add(ResourceDrop.Create(row.type, row.internal_num));
                break;
            case ItemType.Potion:
                if (CM.CsvPotionDic.Values.Where(row.Filter)
                    .GetRandomOneWithWeight(candidate => candidate.weight, srand) is { } potion)
                    drops.Add(new PotionDrop { ID = potion.id, Count = row.internal_num });
                break;
            case ItemType.Organ:
                // The organ is picked once for the row, so an internal_num of 3 gives three drops
                // of one id, each with its own seed.
                int? organ = PickOrgan(roll, row);
                for (int i = 0; organ != null && i < row.internal_num; i++)
                    drops.Add(NewOrganDrop(organ.Value, poolLevel, row.id, srand));
                break;
            case ItemType.Gene:
                int? gene = PickGene(row, srand);
                for (int i = 0; gene != null && i < row.internal_num; i++)
                    drops.Add(new GeneDrop { ID = gene.Value, Seed = srand.Next() });
                break;
        }
    }

    /// <summary>
    /// A source's own organs bypass the row's filters; otherwise shop specials are kept out. Null
    /// means that nothing fitted.
    /// </summary>
    private int? PickOrgan(PoolRoll roll, CsvDrop row) => roll.Organs.Length > 0
        ? roll.Organs.GetRandomOne(roll.Srand)
        : CM.CsvSkillNodetDic.Values.GetRamdomElemWithFilter(organ => !organ.shop_special && row.Filter(organ), roll.Srand)?.id;

    private int? PickGene(CsvDrop row, SRandom srand)
    {
        CsvGene[] candidates = [.. CM.CsvGeneDic.Values.Where(gene => row.Filter(gene) && GeneFilterByTrialCompleted(gene))];
        return candidates.GetRandomOne(srand) is { } picked ? GeneConvert(picked.id, candidates, srand) : null;
    }

    /// <summary>How one source draws from the pools; with no organs of its own, it gives those that a row's filters admit.</summary>
    private sealed record PoolRoll(SRandom Srand, Func<CsvDrop, int> Weight, int ReplicaRate, int[] Organs, bool IsTribute);
}
