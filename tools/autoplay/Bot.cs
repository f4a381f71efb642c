namespace Orvix.Tools;

/// <summary>Plays through the keyboard, mouse and gamepad, knowing only what a player could see.</summary>
internal sealed partial class Bot(HeadlessGame game, BotOptions options)
{
    private readonly Pilot m_Pilot = new(game, options.Still);
    private readonly Watchdog m_Watchdog = new();
    private readonly Photographer m_Photographer = new(game, options.ShotFolder);
    private readonly Dictionary<string, long> m_Hurt = [];
    private readonly Dictionary<string, long> m_Dealt = [];
    private float m_BossSeconds;
    private float m_LowestHealth;
    private float? m_BossHealth;
    private LevelType? m_LastLevel;

    private static GameData Save => GameData.instance;

    private bool IsAtHome => game.TopScreen is UIBase && Save.TrialData == null && m_Pilot.CanWalk;

    public void Say(string line) => options.Output?.WriteLine(line);

    /// <summary>From the title screen into the first slot, and on through whatever is unfinished there until it stands free at the base.</summary>
    public void EnterSlot()
    {
        PlayUntil(() => IsAtHome);
        FollowGuide();
    }

    /// <summary>Goes to the base with a save made in code, in which everything before that trial is won.</summary>
    public void EnterPreparedSlot(int trial, BuildFile build, int slot = 0)
    {
        GameData save = game.EnterNewSlot(slot: slot);
        foreach (CsvTrial earlier in Trials.InOrder().TakeWhile(earlier => earlier.id != trial))
        {
            save.GetAreaData(earlier.area).CompletedTrials.Add(earlier.id);
            save.m_HighestCompleteTrial = earlier.id;
        }

        CsvTrial row = CsvManager.Instance.GetCsvTrial(trial) ?? throw new UsageException($"there is no trial {trial}");
        save.GetAreaData(row.area).Unlock();
        save.AddLabPoint(row.area, row.boss_cost);
        save.AddTicket(row.type == TrialType.Challenge ? 1 : 0);
        game.EnterBase();
        build.Install();
    }

    /// <summary>One run, from the base back to the base.</summary>
    public RunReport Play(int trial)
    {
        float power = BuildRating.OfSave();
        bool challenge = CsvManager.Instance.GetCsvTrial(trial).type == TrialType.Challenge;
        m_WantedTrial = trial;
        m_Errand = home => (challenge ? home.ChallengeElevator : home.BaseElevator).SceneObject;
        RunReport report = PlayRun(power);
        FollowGuide();
        return report;
    }

    /// <summary>From the base into the first fight of a run, where it leaves the player to someone else.</summary>
    public void EnterRun(int trial)
    {
        EnterSlot();
        m_WantedTrial = trial;
        m_Errand = home => home.BaseElevator.SceneObject;
        PlayUntil(() => Save.TrialData != null && MapSceneManager.CurMap is BattleScene && game.TopScreen is UICombat);
        m_Errand = null;
    }

    /// <summary>The state that it is in, with a picture of it.</summary>
    public string DescribeFailure() =>
        $"{m_Watchdog.Describe()}; picture: {m_Photographer.TakeLast()}";

    private RunReport PlayRun(float power)
    {
        PlayUntil(() => Save.TrialData != null);
        (TrialData run, float start) = (Save.TrialData, Time.Now);
        (m_Errand, m_LowestHealth, m_BossHealth, m_LastLevel) = (null, 1f, null, null);
        (m_BossSeconds, m_GivingUp) = (0f, false);
        m_Hurt.Clear();
        m_Dealt.Clear();
        EventHub.I.OnAfterExecuteDamage += NoteHurt;
        EventHub.I.OnAfterExecuteDamage += NoteDealt;
        EventHub.I.OnAfterActorDied += OnSomeoneDied;
        PlayUntil(() => game.TopScreen is UITrialResult);
        EventHub.I.OnAfterExecuteDamage -= NoteHurt;
        EventHub.I.OnAfterExecuteDamage -= NoteDealt;
        EventHub.I.OnAfterActorDied -= OnSomeoneDied;

        int trial = run.TrialType == TrialType.Challenge ? CsvTrial.Challenge.id : run.TrialID;
        string hurtMost = string.Join(' ', m_Hurt.OrderByDescending(pair => pair.Value).Take(4).Select(pair => $"{pair.Key}={pair.Value}"));
        var report = new RunReport(trial, run.TrialWin, Time.Now - start, run.LevelIndex + 1, m_LowestHealth, power, m_BossHealth, m_LastLevel, hurtMost);
        if (!run.TrialWin && m_LastLevel is LevelType fatal)
        {
            m_Feared.TryAdd(run.TrialID, []);
            m_Feared[run.TrialID].Add(fatal);
        }

        Say($"{report}; {Save.Cell} cells, {Save.AllSkillNodes.Count} organs");
        if (m_BossSeconds > 0f)
            Say(DescribeDealt());
        PlayUntil(() => IsAtHome);
        if (options.Memory)
            Say(DescribeMemory(trial));
        return report;
    }

    private static string DescribeMemory(int trial) =>
        FormattableString.Invariant(
            $"  at the base after trial {trial}: resident {Environment.WorkingSet / (double)(1 << 20):F0} MB, managed heap {GC.GetTotalMemory(forceFullCollection: false) / (double)(1 << 20):F0} MB");

    /// <summary>Who took the player's hit points, by attacker and skill.</summary>
    private void NoteHurt(Skill skill, DamageCalOutputData hit)
    {
        if (hit.target != Player.I || hit.damage <= 0)
            return;

        // A touch has no skill of the attacker's own.
        string source = skill?.ReleaseActor == hit.atker && skill?.ID > 0 ? $"{hit.atker?.Csv?.id}/{skill.ID}" : $"{hit.atker?.Csv?.id}/touch";
        m_Hurt[source] = m_Hurt.GetValueOrDefault(source) + hit.damage;
    }

    /// <summary>What the player's side dealt while a boss was on the map, by target and by the organ at its source.</summary>
    private void NoteDealt(Skill skill, DamageCalOutputData hit)
    {
        // Some banes hurt with no attacker named.
        Actor? atker = hit.atker ?? skill?.ReleaseActor;
        if (hit.damage <= 0 || atker?.ActorData?.Team != Team.Player || MapSceneManager.CurMap?.ActorAll.OfType<Boss>().Any() != true)
            return;

        string target = hit.target is Boss ? "boss" : hit.target?.Csv?.actor_type.ToString() ?? "?";
        string organ = atker == Player.I ? $"{skill?.ID}" : $"{atker.SummonerSKill?.ID}>{skill?.ID}";
        foreach (string key in (string[])[target, $"{target} {organ}"])
            m_Dealt[key] = m_Dealt.GetValueOrDefault(key) + hit.damage;
    }

    private string DescribeDealt()
    {
        string Rate(KeyValuePair<string, long> pair) => FormattableString.Invariant($"{pair.Key}={pair.Value / m_BossSeconds:F0}");
        var totals = m_Dealt.Where(pair => !pair.Key.Contains(' ')).OrderByDescending(pair => pair.Value).Select(Rate);
        var organs = m_Dealt.Where(pair => pair.Key.Contains(' ')).OrderByDescending(pair => pair.Value).Take(8).Select(Rate);
        return FormattableString.Invariant($"  dealt a second over {m_BossSeconds:F0} s with a boss: {string.Join(' ', totals)}; by organ {string.Join(' ', organs)}");
    }

    private void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            if (WatchForHopelessFight() && game.TopScreen is UICombat or UIMenu)
                GiveUp();
            else if (game.TopScreen is UIBase or UICombat)
                ActOnMap();
            else
                ActOnScreen();

            game.Step();
            m_Watchdog.Check();
            m_Photographer.Watch();
            m_LastLevel = (MapSceneManager.CurMap as BattleScene)?.Level?.LevelType ?? m_LastLevel;
            if (Player.I?.ActorData is { MaxHP: > 0 } body)
                m_LowestHealth = Math.Min(m_LowestHealth, (float)body.HP / body.MaxHP);
            if (MapSceneManager.CurMap?.ActorAll.OfType<Boss>().FirstOrDefault(boss => boss.ActorData.MaxHP > 0) is { } boss)
            {
                m_BossHealth = (float)boss.ActorData.HP / boss.ActorData.MaxHP;
                m_BossSeconds += Time.Delta;
            }
        }

        m_Pilot.Stop();
    }

    /// <summary>Presses a key now and then, as a reader would, instead of in every frame.</summary>
    private void Tap(Key key)
    {
        if (Time.FrameCount % 12 < 3)
            game.Press(key);
    }
}
