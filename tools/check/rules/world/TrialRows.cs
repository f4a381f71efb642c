/*
 * Reports the rows of the trial and level tables that would leave a player stuck, unrewarded or
 * without a level to enter. Each row's key is parsed as an id and looked up through CsvManager, so
 * the checks read the same typed objects and links between tables that CsvManager serves, and
 * row.Finding ties each message to its row. A trial passes through TrialFaults, which hands normal
 * trials on to GenerationFaults; a level is judged alone by LevelFaults.
 */
namespace Orvix.Tools;

/// <summary>Every trial can be opened, generated, fought and paid for.</summary>
internal sealed class TrialRows : Rule
{
    /// <summary>What the guide asks the player to use after each tutorial battle.</summary>
    private static readonly Dictionary<int, int[]> s_TutorialRewards = new()
    {
        [BaseScene.FirstTutorialLevel] = [1700100, 200100],
        [BaseScene.SecondTutorialLevel] = [1600103],
    };

    private static CsvManager Tables => CsvManager.Instance;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        content.Rows("Trial.csv").SelectMany(row => TrialFaults(Tables.GetCsvTrial(int.Parse(row.Key))).Select(row.Finding))
            .Concat(content.Rows("Level.csv")
                .SelectMany(row => LevelFaults(Tables.GetCsvLevel(int.Parse(row.Key))).Select(row.Finding)));

    private static IEnumerable<string> TrialFaults(CsvTrial trial)
    {
        // Without an area none of the later checks run for this trial, not even those that do not
        // use the area.
        if (Tables.GetCsvArea(trial.area) is not { } area)
            yield break;

        // The pattern binds tighter than !=, so is_trial is compared with "type is Normal or
        // Boss", and a mismatch either way is reported.
        if (area.is_trial != trial.type is TrialType.Normal or TrialType.Boss)
            yield return "only normal and boss trials can be won for good, so they and no others belong in an area with is_trial";
        if (area.is_trial && Array.IndexOf(area.Trials, trial) + 1 != trial.trial_index)
            yield return "trial_index must run 1, 2, 3 within the area";
        if (trial.type == TrialType.Boss && trial.boss_cost > 0 && area.Trials.All(other => other.lab_point == 0))
            yield return "no trial of its area pays the lab points that it costs";

        // A drop id with no row turns into 0, so it cannot stand in for a required organ.
        IEnumerable<int> rewards = trial.specific_drop.Concat(trial.firstdown_drop)
            .Select(id => Tables.GetCsvSpecificDrop(id)?.drop_id ?? 0);
        foreach (int organ in s_TutorialRewards.GetValueOrDefault(trial.id, []).Except(rewards))
            yield return $"it must give organ {organ}, or the guide locks the base for good";

        foreach (string fault in trial.type == TrialType.Normal ? GenerationFaults(trial) : [])
            yield return fault;
    }

    private static IEnumerable<string> GenerationFaults(CsvTrial trial)
    {
        // With dynamic difficulty, any trial can be generated from any difficulty row.
        IEnumerable<LevelType> drawn = Enum.GetValues<TrialDropType>()
            .SelectMany(reward => Tables.GetCsvLevelType((int)reward)?.LevelWeight ?? [])
            .Where(weight => weight.Value > 0)
            .Select(weight => weight.Key);
        // Except also removes duplicates, so a level type that several rewards can draw is
        // reported once.
        foreach (LevelType type in drawn.Except(trial.LevelDic.Keys))
            yield return $"it has no {type} level";

        if (trial.elite.Length == 0 || trial.giant_elite.Length == 0)
            yield return "it needs an elite and a giant_elite";
        // An id that has no actor does not match the pattern and is passed over here.
        foreach (int giant in trial.giant_elite.Where(id => Tables.GetCsvActor(id) is { mutant_elite: 0 }))
            yield return $"its giant {giant} has no mutant_elite";

        CsvDifficultyData difficulty = Tables.GetCsvDifficultyData(trial.difficulty);
        TrialDropType[] rewards = [.. difficulty.DropWeight.Where(weight => weight.Value > 0).Select(weight => weight.Key)];
        // Gene, GeneFragment and Battery do not count: a difficulty with weights for Gene, Battery
        // and one other kind has a count of 1.
        if (rewards.Except([TrialDropType.Gene, TrialDropType.GeneFragment, TrialDropType.Battery])
            .Count() < TrialManager.LevelsPerFloor)
            yield return "its difficulty must offer two kinds of reward that are never locked";
        // The negated >= also catches a reward without a level type row, where the product is null
        // and "< 10000" would be false. A drop_num of 10000 at scale 100 gives 10000 and passes;
        // at scale 50 it gives 5000 and is reported.
        foreach (TrialDropType reward in rewards.Where(
            reward => !(difficulty.drop_num * Tables.GetCsvLevelType((int)reward)?.drop_num_scale / 100 >= 10000)))
            yield return $"a {reward} level of its difficulty can end without any reward";
    }

    private static IEnumerable<string> LevelFaults(CsvLevel level)
    {
        // Types not listed here pass with no column checked, so a new level type needs its own
        // case to be covered.
        bool complete = level.type switch
        {
            LevelType.Normal => level.wave > 0 && level.normal_formation != 0,
            LevelType.ChallengeLevel => level.wave > 0 && level.normal_formation != 0 && level.elite_formation != 0,
            LevelType.Survive => level.time_param > 0 && level.logic != 0,
            LevelType.Trail => level.time_param > 0,
            LevelType.Platform => level.time_param > 0 && level.platform_num > 0,
            LevelType.Boss => level.boss_id != 0 && level.boss_born_type != BossBornType.Undefine,
            _ => true,
        };
        if (!complete)
            yield return $"it leaves a column empty that a {level.type} level needs";
    }
}
