/*
 * Reacts to finished levels, dead monsters and picked-up items, and keeps the run's list of drops
 * still lying about in step with them. Rewards are worked out from the difficulty row, the
 * player's bonuses and the area's award, drawn from the pools, and passed through AddDrop into the
 * trial's DropItems. Looting takes a drop out of that list again, and the last one taken after a
 * finished level moves the run on. Init must run first, as it fetches the managers and subscribes
 * to the hub.
 */
namespace Orvix.DropManagement;

/// <summary>Decides what a run drops, and takes what the player picks up into its loot.</summary>
/// <remarks>Counts are in ten-thousandths of an item and levels in hundredths, until a roll makes them whole.</remarks>
public partial class DropManager : Component
{
    private const int WholeItem = 10000;

    private TrialManager TM;
    private CsvManager CM;
    private LevelManager LM;

    private static TrialData m_TrialData => TrialData.GetData();

    /// <summary>
    /// Types without a case, such as SuperMixed, become None, which the level roll reads as no
    /// restriction on the kind of drop.
    /// </summary>
    public static ItemType TransDropType(TrialDropType type) => type switch
    {
        TrialDropType.Cell => ItemType.Cell,
        TrialDropType.GeneFragment => ItemType.GeneFragment,
        TrialDropType.Potion => ItemType.Potion,
        TrialDropType.Battery => ItemType.Battery,
        TrialDropType.Organ => ItemType.Organ,
        TrialDropType.Gene => ItemType.Gene,
        _ => ItemType.None,
    };

    public override void Init()
    {
        base.Init();
        TM = GetCom<TrialManager>();
        CM = GetCom<CsvManager>();
        LM = GetCom<LevelManager>();
        EventHub.I.OnLootDropItem += OnLootDropItem;
        EventHub.I.OnAfterActorDied += DropItemOnMonsterDie;
        EventHub.I.OnSceneClearDropItem += OnSceneClearDropItem;
    }

    public void DropItemOnLevelComplete(bool isLastLevel)
    {
        TrialData trial = m_TrialData;
        trial.ExecuteLevelDrop();
        List<DropItem> rewards = GenLevelCompleteDropItem(trial, trial.CurrentLevelID, isLastLevel);
        // Trial rewards join the list before the empty check, so a last level whose pool roll gave
        // nothing can still pay them.
        if (isLastLevel)
            AddTrialRewards(trial, rewards);
        if (rewards.Count == 0)
            return;

        // AddDrop appends the organ copies to this same list, so the notification below includes
        // them.
        AddDrop(rewards, true);
        EventHub.I.NotifyDropItemOnLevelComplete(rewards, trial.CurrentLevel.DropType);
    }

    public List<DropItem> GenLevelCompleteDropItem(TrialData trialData, int levelID, bool isLastLevel)
    {
        LevelData level = trialData.CurrentLevel;
        CsvDifficultyData difficulty = level.CsvDifficultyData;
        SRandom srand = trialData.Srand;
        (int awardCount, int awardLevel) = GameData.instance.GetDifficultyAwardByArea(trialData.AreaID);

        int baseCount = Player.I.DropNum(difficulty.drop_num + awardCount, srand);
        int multiplier = isLastLevel ? MiscCfg.Instance.LastLevelDrop / 100 : 1;
        // On a last level with a baseCount of 15000, a LastLevelDrop of 200 and a scale of 50,
        // this is 15000 * 2 * 50 / 100 = 15000, or one and a half items before the roll makes it
        // whole.
        int count = srand.NextRoll10000(trialData.TrialType == TrialType.Tutorial
            ? 1
            : baseCount * multiplier * CM.GetCsvLevelType((int)level.DropType).drop_num_scale / 100);
        if (count <= 0)
            return [];

        // The award is brought down to hundredths of a level first: a drop_level of 250 and an
        // awardLevel of 5000 give 250 + 50 = 300, level 3 before the player's own bonus.
        int dropLevel = srand.NextRoll100(Player.I.DropLevel(difficulty.drop_level + awardLevel / 100));
        ItemType only = TransDropType(level.DropType);
        return GenerateLevelCompleteDropItems(trialData.Csv, dropLevel, count, srand, Weight, ReplicaRate(difficulty.replica_rate));

        // A weight of 0 rules a row out, both for kinds not yet unlocked and for those other than
        // the level's own.
        int Weight(CsvDrop row) => IsUnlocked(row.type) && (only == ItemType.None || only == row.type) ? row.weight : 0;
    }

    public void DropItemOnMonsterDie(Actor a, Actor by)
    {
        TrialData trial = m_TrialData;
        if (trial == null || LM.CurrentLevel == null || trial.TrialType == TrialType.Challenge)
            return;
        if (a is Player || !a.DropEnable || a.IsSummon())
            return;

        // Specific drops come on top of the rolled ones, and are given even when the count rolls
        // to 0.
        List<DropItem> drops = [];
        foreach (int id in a.Csv.specific_drop)
            drops.AddRange(CreateSpecificDrop(id));
        int count = trial.Srand.NextRoll10000(Player.I.DropNum(a.Csv.drop_num, trial.Srand));
        if (count >= 1)
            drops.AddRange(RollMonsterDrops(a, count, trial));

        AddDrop(drops, true);
        EventHub.I.NotifyDropItemOnMonsterDie(a, drops);
    }

    /// <summary>
    /// Currencies and potions become one drop holding the whole amount, while organs and genes
    /// become one drop apiece. A reactor counts 1 whatever the row's num, and a type without a case
    /// gives an empty list.
    /// </summary>
    public List<DropItem> CreateSpecificDrop(int id)
    {
        CsvSpecificDrop row = CM.GetCsvSpecificDrop(id);
        return row.type switch
        {
            ItemType.Cell or ItemType.GeneFragment or ItemType.LabPoint or ItemType.Battery or ItemType.Ticket =>
                [ResourceDrop.Create(row.type, row.num)],
            ItemType.Potion => [new PotionDrop { ID = row.drop_id, Count = row.num }],
            ItemType.Organ => Repeat(row, static row => new OrganDrop { ID = row.drop_id, Specific = true }),
            ItemType.Gene => Repeat(row, static row => new GeneDrop { ID = row.drop_id }),
            ItemType.Reactor => [new ReactorDrop { Count = 1 }],
            _ => [],
        };
    }

    /// <summary>Hands the drops out, after adding to the list the copies of organs that the player's genes win.</summary>
    public void AddDrop(List<DropItem> drop, bool enableOrganCopy)
    {
        TrialData trial = m_TrialData;
        // The count is taken before the loop starts, so copies added at the end are not themselves
        // given a chance to be copied.
        for (int i = 0, count = drop.Count; enableOrganCopy && i < count; i++)
        {
            if (drop[i] is OrganDrop && trial.Srand.NextProbability(Player.I.OrganCopyProbility100, 100))
                drop.Add(drop[i].Copy());
        }

        trial.DropItems.AddRange(drop);
    }

    public void OnLootDropItem(DropItem drop)
    {
        TrialData trial = m_TrialData;
        if (drop == null || trial == null || Player.I == null)
        {
            Log.Info($"error in LootDrop drop={drop},player={Player.I},trialData={trial}");
            Log.Info($"SelectedLevels={trial?.SelectedLevels}");
            return;
        }

        trial.DropItems.Remove(drop);
        // With RecycleLootOrgan an organ is exchanged for cells; if it could not be made, Recycle
        // returns null and nothing is granted.
        if ((Player.I.RecycleLootOrgan && drop is OrganDrop organ ? Recycle(organ) : drop) is { } loot)
            trial.LootDropItem(loot);

        // An empty list alone does not prove that a level is done, since it is also empty before
        // the rewards have dropped. Challenges have no level drop to wait for, so they count as
        // out.
        bool rewardsAreOut = trial.LevelDropped || trial.TrialType == TrialType.Challenge;
        if (trial.DropItems.Count > 0 || !trial.LevelEnd || !rewardsAreOut)
            return;

        if (!trial.IsLastStep)
            EventHub.I.NotifyLootedAllDropOnLevelComplete();
        else if (trial.TrialDropped)
            TM.ContinueTrialAfterTrialEnd();
    }

    /// <summary>
    /// Grants the drop as it is: no recycling into cells, and no check whether the run can move on.
    /// </summary>
    public void OnSceneClearDropItem(DropItem drop)
    {
        m_TrialData.DropItems.Remove(drop);
        m_TrialData.LootDropItem(drop);
    }

    private static bool IsUnlocked(ItemType type) => type switch
    {
        ItemType.Battery => GameData.instance.BatteryDropEnable(),
        ItemType.Gene or ItemType.GeneFragment => GameData.instance.GeneRelatedDropEnable(),
        _ => true,
    };

    /// <summary>The row's count of drops, each made anew.</summary>
    private static List<DropItem> Repeat(CsvSpecificDrop row, Func<CsvSpecificDrop, DropItem> make)
    {
        List<DropItem> drops = new(Math.Max(row.num, 0));
        for (int i = 0; i < row.num; i++)
            drops.Add(make(row));
        return drops;
    }

    /// <summary>
    /// The player's bonus is in hundredths and the base in ten-thousandths: a base of 200 and a
    /// bonus of 3 give 500, or 5 in 100.
    /// </summary>
    private static int ReplicaRate(int baseRate) => baseRate + Player.I.AdditionalReplicaOrganDropRate * 100;

    /// <summary>The cells that an organ is worth; null for an organ that cannot be made.</summary>
    private static CellDrop Recycle(OrganDrop drop)
    {
        if (drop.Item != null)
        {
            // The worth must be read before Discard lets the organ go.
            var cells = new CellDrop { Count = 2 * drop.Item.RecycleCellNum(false) };
            drop.Discard();
            return cells;
        }

        Log.Error($"null skillnode when RecycleLootOrgan.csvlevel ={drop.CsvDropLevel},csvdropid= {drop.CsvDropID},id ={drop.ID}");
        return null;
    }

    private List<DropItem> RollMonsterDrops(Actor monster, int count, TrialData trial)
    {
        int level = trial.Srand.NextRoll100(Player.I.DropLevel(trial.CurrentLevel.CsvDifficultyData.drop_level));
        return GenerateMonsterDieDropItems(monster.Csv, level, count, trial.Srand, Weight, ReplicaRate(monster.Csv.replica_rate));

        int Weight(CsvDrop row)
        {
            // Organ rows count only for monsters with organs of their own in special_drop, and the
            // pick is then made from those. For a boss or elite the weight is scaled in
            // hundredths: 40 at a scale of 150 becomes 60.
            if (row.type != ItemType.Organ)
                return IsUnlocked(row.type) ? row.weight : 0;
            if (monster.Csv.special_drop.Length == 0)
                return 0;
            return monster.IsBossOrElite() ? row.weight * MiscCfg.Instance.BossOrEliteOrganWeightScale / 100 : row.weight;
        }
    }

    private void AddTrialRewards(TrialData trial, List<DropItem> rewards)
    {
        GameData save = GameData.instance;
        CsvTrial row = trial.Csv;
        if (row.lab_point >= 1)
        {
            (int awardCount, _) = save.GetDifficultyAwardByArea(trial.AreaID);
            // WholeItem makes one award the base, so an awardCount of 5000 rolls on 15000.
            int times = Player.I.DropNum(trial.Srand.NextRoll10000(awardCount + WholeItem), trial.Srand);
            rewards.Add(new LabPointDrop { ID = trial.AreaID, Count = row.lab_point * times });
        }

        rewards.AddRange(row.specific_drop.SelectMany(CreateSpecificDrop));
        if (row.firstdown_drop.Length > 0 && save.CheckFirstDown(row))
            rewards.AddRange(row.firstdown_drop.SelectMany(CreateSpecificDrop));
        if (row.type == TrialType.Boss && BossDropsTicket(trial.AreaID))
            rewards.Add(new TicketDrop { Count = 1 });
        trial.ExecuteTrialDrop();
    }

    /// <summary>
    /// Areas from TicketDropArea upwards qualify by id alone. With a ticket area of 5, area 7 gives
    /// a ticket, but area 3 does so only under dynamic difficulty and once area 5 is completed.
    /// </summary>
    private bool BossDropsTicket(int areaID)
    {
        GameData save = GameData.instance;
        int ticketArea = MiscCfg.Instance.TicketDropArea;
        return areaID >= ticketArea
            || (save.m_DynamicDifficultyEnabled && CM.GetCsvArea(ticketArea) != null && save.CheckAreaCompleted(ticketArea));
    }
}
