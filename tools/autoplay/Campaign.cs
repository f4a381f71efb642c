namespace Orvix.Tools;

/// <summary>Decides which trial the bot plays next: the first that is not won, or an earlier one when it needs loot or lab points.</summary>
internal sealed class Campaign(Bot bot, int mostTries, string? buildFolder)
{
    private const int MostRunsForLabPoints = 12;

    private readonly List<RunReport> m_Runs = [];

    private static GameData Save => GameData.instance;

    /// <returns>False when a trial was lost too often.</returns>
    public bool PlayUntil(int lastTrial)
    {
        bot.EnterSlot();
        CsvTrial[] road = [.. Trials.InOrder().Where(trial => trial.id <= lastTrial)];
        CsvTrial? unbeaten = road.Where(trial => !Save.CheckTrialCompleted(trial.id)).FirstOrDefault(trial => !Beat(trial, road));

        foreach (IGrouping<int, RunReport> area in m_Runs.GroupBy(run => run.Trial / 100))
            bot.Say($"area {area.Key}: {area.Count()} runs, {area.Count(run => !run.Won)} lost, {area.Sum(run => run.Seconds) / 60f:F0} min");
        bot.Say(unbeaten == null ? $"won {lastTrial} in {m_Runs.Count} runs" : $"gave up at {unbeaten.id} after {m_Runs.Count} runs");
        return unbeaten == null;
    }

    private bool Beat(CsvTrial trial, CsvTrial[] road)
    {
        // Where loot comes from when the way ahead is barred: the last ordinary trial, or an easier one while that is lost too.
        // Lab points are the area's own, so the easier grounds are sought within it.
        CsvTrial[] earlier = [.. road.Where(other => other.type == TrialType.Normal && other.id < trial.id).Reverse()];
        CsvTrial[] huntingGrounds = earlier.Where(other => other.area == trial.area).ToArray() is { Length: > 0 } sameArea ? sameArea : [.. earlier.Take(1)];
        int easier = 0;
        CsvTrial? hunting = huntingGrounds.FirstOrDefault();
        void Hunt(CsvTrial ground)
        {
            if (!Play(ground) && easier + 1 < huntingGrounds.Length)
                hunting = huntingGrounds[++easier];
        }

        for (int tries = 1; tries <= mostTries; tries++)
        {
            for (int runs = 0; hunting != null && trial.type == TrialType.Boss && Save.GetLabPoint(trial.area) < trial.boss_cost; runs++)
            {
                if (runs == MostRunsForLabPoints)
                    return false;
                Hunt(hunting);
            }

            if (Play(trial))
            {
                if (buildFolder != null)
                    BuildFile.Write(Path.Combine(buildFolder, $"{trial.id}.yaml"));
                return true;
            }

            // A player who has just lost goes for loot before trying again, rather than again with the same build.
            if (hunting != null)
                Hunt(hunting);
        }

        return false;
    }

    private bool Play(CsvTrial trial)
    {
        new Outfitter().Improve();
        m_Runs.Add(bot.Play(trial.id));
        return m_Runs[^1].Won;
    }
}
