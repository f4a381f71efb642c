/*
 * Turns the goals of achievements into demands on the tables, which DemandRule filters and reports
 * when they are not met. RowDemands ties achievement classes to rows; the other four groups cover
 * the campaign, organs, genes and growth. Most goals are counts that go through AtLeast, which
 * names the achievement after its type argument. Thresholds come mainly from the achievement
 * classes themselves, so a change there moves the demand along.
 */
using Orvix.AchievementManagement;

namespace Orvix.Tools;

/// <summary>Every achievement has its row, and the content holds what it asks for.</summary>
internal sealed class AchievementsReachable : DemandRule
{
    private const string Organs = "SkillNode/SkillNode.csv";

    protected override IEnumerable<(bool, string, string)> Demands() =>
        [.. RowDemands(), .. CampaignDemands(), .. OrganDemands(), .. GeneDemands(), .. GrowthDemands()];

    private static (bool, string, string) AtLeast<T>(int needed, int present, string file, string what) where T : Achievement =>
        (present >= needed, file, $"{typeof(T).Name} needs {needed} {what}, not {present}");

    /// <summary>
    /// Organs that share a basic_id are one kind, however many rows they have.
    /// </summary>
    private static int Kinds(IEnumerable<CsvSkillNode> organs) => organs.DistinctBy(row => row.basic_id).Count();

    /// <summary>
    /// Reflection finds the concrete subclasses of Achievement, so a new class demands a row
    /// without a change here. Two rows for one class fail just as none does.
    /// </summary>
    private static IEnumerable<(bool, string, string)> RowDemands() =>
        from kind in GameHost.Assembly.GetTypes()
        where !kind.IsAbstract && kind.IsSubclassOf(typeof(Achievement))
        select (Tables.CsvAchievementDic.Values.Count(row => row.script == kind.Name) == 1, "Achievement.csv", $"{kind.Name} needs one row");

    private static IEnumerable<(bool, string, string)> CampaignDemands()
    {
        CsvTrial[] road = [.. Trials.InOrder()];
        foreach (CsvAchievement row in Tables.CsvAchievementDic.Values)
        {
            // Building the achievement from its row gives access to its parsed goal. Types without
            // a case here add no demand.
            switch (AchievementManager.CreateAchievement(row))
            {
                case TrialWinAchievement goal:
                    yield return (road.Any(trial => trial.area == goal.AreaID), "Area.csv", $"{row.script} needs a way to area {goal.AreaID}");
                    break;
                case KillBossAchievement goal:
                    // The first trial on the road with this boss decides; a later one is not
                    // considered. No such trial leaves null, which fails the demand below.
                    CsvTrial? fight = road.FirstOrDefault(trial => trial.BossLevel?.boss_id == goal.BossID);
                    yield return (fight != null && fight.BossLevel.area == fight.area,
                        "Level.csv", $"{row.script} needs a boss trial against {goal.BossID}, whose level names its area");
                    break;
            }
        }

        // Points with each affix at its top level: 2 points over 3 levels and 1 point over 5
        // levels give 11.
        int points = Tables.CsvDifficultyAffixDic.Values.Sum(row => row.point * row.max_lv);
        yield return AtLeast<RiskControl>(RiskControl.Points, points, "DifficultyAffix.csv", "points");
        yield return AtLeast<ResearchComplete>(ResearchComplete.Difficulty, Tuning.MaxChallengeDifficulty, "Misc.json", "challenge difficulties");
    }

    private static IEnumerable<(bool, string, string)> OrganDemands()
    {
        CsvSkillNode[] organs = [.. Tables.CsvSkillNodetDic.Values.Where(row => row.player_node && row.node_big_type != SkillBigNodeType.Brain)];
        // A replica needs both a special affix and a weight above 0. This set serves Fleshweaver
        // and the boss drops below.
        CsvSkillNode[] replicas = Array.FindAll(organs, row => row.affix_special.Length > 0 && row.replica_weight > 0);
        yield return AtLeast<OrganCollector>(OrganCollector.Count, organs.Count(row => row.map_id == 0), Organs, "organs");
        yield return AtLeast<Fleshweaver>(Fleshweaver.Kinds, Kinds(replicas), Organs, "kinds of replica");
        yield return AtLeast<EyestoEyes>(EyestoEyes.Kinds, Kinds(organs.Where(row => row.node_type == EnumNodeType.Summon)), Organs, "kinds of summon");
        // Counts over the whole table, not over organs, so the filters for player nodes and brains
        // do not apply.
        yield return AtLeast<MysteriousStash>(1, Tables.CsvSkillNodetDic.Values.Count(row => row.shop_special), Organs, "shop special");
        yield return AtLeast<PrimePrinter>(1, Tuning.ShopReplicaRate.Count(rate => rate > 0), "Misc.json", "shop level with replicas");

        int[] trophies = [.. Tables.CsvActorDic.Values.Where(row => row.actor_type.IsBoss()).SelectMany(row => row.special_drop)];
        // An empty list would make the loop below demand nothing, so it is a complaint of its own.
        yield return (trophies.Length > 0, "Actor.csv", "no boss has a special_drop, so PrivateCollection is given away");
        foreach (int id in trophies)
        {
            // Drop and replica are matched by basic_id. A drop without a row gives null, which
            // equals no basic_id and so fails.
            yield return (replicas.Any(row => row.basic_id == Tables.GetCsvSkillNode(id)?.basic_id),
                Organs, $"PrivateCollection needs a replica of the boss drop {id}");
        }
    }

    private static IEnumerable<(bool, string, string)> GeneDemands()
    {
        CsvGene[] genes = [.. Tables.CsvGeneDic.Values];
        yield return AtLeast<GeneCollector>(GeneCollector.Count, genes.Length, "Gene.csv", "genes");
        yield return AtLeast<Versatility>(Versatility.Count, genes.Count(row => row.grand), "Gene.csv", "grand genes");
        yield return (Tables.GetCsvGene(Acrobatics.GeneID) != null, "Gene.csv", $"Acrobatics needs the gene {Acrobatics.GeneID}");

        int room = Tuning.DefaultGeneSlot + Tuning.GeneSlot.Sum();
        // Taking the smallest genes first gives the largest number that fit. With a room of 10 and
        // slots of 2, 3, 4 and 5, the room falls to 8, 5 and 1, then below 0, so 3 fit. The lambda
        // changes room as it runs, so this must be enumerated once.
        int fitting = genes.Where(row => !row.grand).Select(row => row.slot).Order().TakeWhile(slot => (room -= slot) >= 0).Count();
        yield return AtLeast<GeneResearcher>(GeneResearcher.Count, fitting, "Gene.csv", "genes that fit at once");
    }

    private static IEnumerable<(bool, string, string)> GrowthDemands()
    {
        // First throws when Actor.csv has no Player row; with several, the first one's max_hp
        // counts.
        int born = Tables.CsvActorDic.Values.First(row => row.actor_type == ActorType.Player).max_hp;
        // A max of 0 passes whatever the value. Otherwise 80 hit points at birth and 5 levels of
        // 10 would reach 130.
        yield return (Tables.GetCsvParagon((int)ParagonType.AddBasicMaxHP) is { } hearts && (hearts.max == 0 || born + hearts.max * hearts.value >= Veteran.HitPoints),
            "Paragon.csv", $"Veteran needs {Veteran.HitPoints} hit points");
        // One brain comes without a cost, so three entries in BrainExpandCost stand for four
        // brains.
        yield return AtLeast<BrainStrom>(GameData.MaxBrainCount, Tuning.BrainExpandCost.Length + 1, "Misc.json", "brains");
    }
}
