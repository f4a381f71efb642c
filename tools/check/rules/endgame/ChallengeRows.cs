/*
 * Lists what the challenge needs from start to finish: its one trial, an orderly run of levels,
 * difficulty rows, affix cards, elites, a ticket and positive tuning values. The levels are found
 * through the trial's id, so without a trial the list ends early. DemandRule consumes the list
 * lazily and reports the unmet entries.
 */
namespace Orvix.Tools;

/// <summary>The challenge can be entered, and played to its end at every difficulty.</summary>
internal sealed class ChallengeRows : DemandRule
{
    protected override IEnumerable<(bool, string, string)> Demands()
    {
        yield return (Tables.CsvTrialDic.Values.Count(row => row.type == TrialType.Challenge) == 1, "Trial.csv", "it needs exactly one Challenge");
        if (CsvTrial.Challenge is not { } trial)
            yield break;

        // Sorted by id, because the next check looks at the first step; an empty array fails it
        // too.
        CsvLevel[] steps = [.. Tables.CsvLevelDic.Values.Where(row => row.trial == trial.id).OrderBy(row => row.id)];
        yield return (steps is [{ type: LevelType.ChallengeLevel }, ..], "Level.csv", "the challenge must begin with a ChallengeLevel");
        // ChallengeBoss steps are exempt. Any other type is kept in the loop so that it fails the
        // pattern and is reported.
        foreach (CsvLevel step in steps.Where(step => step.type != LevelType.ChallengeBoss))
        {
            yield return (step is { type: LevelType.ChallengeLevel, wave: > 0, map_id: not 0, normal_formation: not 0, elite_formation: not 0 },
                "Level.csv", $"row {step.id} must be a ChallengeLevel with waves, a map and both formations");
        }

        foreach (int difficulty in Enumerable.Range(1, Tuning.MaxChallengeDifficulty))
            yield return (Tables.GetCsvChallengeDifficulty(difficulty) != null, "ChallengeDifficulty.csv", $"there is no row {difficulty}");

        // Each affix gives as many cards as its max_lv, and one fewer than the steps is needed: 10
        // steps call for 9.
        yield return (Tables.CsvDifficultyAffixDic.Values.Sum(row => row.max_lv) >= steps.Length - 1,
            "DifficultyAffix.csv", "the cards run out before the challenge ends");
        yield return (Tables.CsvActorDic.Values.Any(row => row is { actor_type: ActorType.EliteMonster, cannot_evolution: false }),
            "Actor.csv", "there is no elite that a challenge's monsters can evolve into");
        // One Boss trial in TicketDropArea or a later area is enough.
        yield return (Tables.CsvTrialDic.Values.Any(row => row.type == TrialType.Boss && row.area >= Tuning.TicketDropArea),
            "Trial.csv", $"no boss drops a ticket: none is in area {Tuning.TicketDropArea} or later");
        yield return (Tuning is { TributePerAward: > 0, ChallengeEnemyMinCount: > 0, InitialMaxChallengeDifficulty: > 0, ChallengeDifficultyAdd: > 0 },
            "Misc.json", "the challenge's award, crowd and unlocking values must be above 0");
    }
}
