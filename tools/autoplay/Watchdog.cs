namespace Orvix.Tools;

/// <summary>Fails a play in which a resource is negative, or nothing has moved forward for two minutes.</summary>
internal sealed class Watchdog
{
    private const float PatienceSeconds = 120f;

    private (MapScene? Map, Level? Level, bool Ended, GuideTaskData? Task, int Loot) m_Stage;
    private (long Health, float Progress) m_Best;
    private float m_LastProgress;
    private int m_Kills;

    /// <summary>The player's own summons do not count as kills: they die all the time, which made an endless fight look like progress.</summary>
    public Watchdog() => EventHub.I.OnAfterActorDied += (dead, _) => m_Kills += dead.IsPlayerSummon() ? 0 : 1;

    private static Level? Level => (MapSceneManager.CurMap as BattleScene)?.Level;

    public void Check()
    {
        if (Time.FrameCount % 30 > 2)
            return;

        GameData? save = GameData.instance;
        if (save != null && (int[])[save.Cell, save.GeneFragment, save.Battery, save.Ticket, save.PotionPoint, .. save.LabPoint.Values] is var stock && stock.Min() < 0)
            throw new InvalidOperationException($"a resource is negative: {string.Join(", ", stock)}");
        if (HasProgressed(save))
            m_LastProgress = Time.Now;
        if (Time.Now > m_LastProgress + PatienceSeconds)
            throw new TimeoutException("two minutes without progress");
    }

    public string Describe() =>
        $"at {Time.Now:F0} s on {MapSceneManager.CurMap?.SceneObject.Name ?? "no map"} under {UIManager.Instance.TopUI?.GetType().Name ?? "no screen"}, "
        + $"trial {GameData.instance?.TrialData?.TrialID}, {Level?.GetType().Name} (started {Level?.Start}, ended {Level?.End}), "
        + $"task {GameData.instance?.GuideTaskData?.GuideTaskType}, player at {Player.I?.ActorData?.Pos}, "
        + $"actors {string.Join(' ', MapSceneManager.CurMap?.ActorAll.Take(12).Select(actor => $"{actor.Csv.id}{actor.ActorData.Pos}") ?? [])}; "
        + PlayerState() + BossStates();

    /// <summary>Where each boss stands in its fight: a boss held at its lock, or caught in one state, stalls a run.</summary>
    public static string BossStates() => string.Concat(
        MapSceneManager.CurMap?.ActorAll.OfType<Boss>().Select(boss => FormattableString.Invariant(
            $"; boss {boss.Csv.id} at {boss.GetHPPercent:F1}% (lock {boss.ActorData.LockHpPercent}), state {boss.GetAIStateMachine()?.CurrentState}")) ?? []);

    /// <summary>Why the player may be standing still: its controls, its state and what holds it.</summary>
    private static string PlayerState() => MapScene.CurPlayerObj is not { } body
        ? "no player"
        : $"player {Player.I?.ActorData?.ActorState}, moves {body.MoveSwitch}, frozen {body.IsFreeze} ({body.FreezeEffectSkillCount}), "
            + $"buffs {string.Join(' ', Player.I?.Buffs.Select(buff => buff.BuffType) ?? [])}";

    private bool HasProgressed(GameData? save)
    {
        // Dying and starting the escape again is no progress, though the map is new.
        MapScene? map = MapSceneManager.CurMap is TutorialEscapeScene ? null : MapSceneManager.CurMap;
        var stage = (map ?? m_Stage.Map, Level, Level?.End ?? false, save?.GuideTaskData, save?.TrialData?.LootItems.Count ?? 0);
        long health = map?.ActorAll.Where(actor => actor.IsBossOrElite()).Sum(actor => (long)actor.ActorData.HP) ?? 0;
        float progress = Level switch
        {
            TrailLevel rail => rail.Progress,
            PlatformLevel platforms => platforms.Triggers.Sum(platform => platform.Progress),
            { Start: true, LevelType: LevelType.Survive, End: false } => Time.Now,
            _ => m_Kills,
        };

        bool progressed = stage != m_Stage || progress > m_Best.Progress || (health > 0 && health < m_Best.Health);
        m_Best = stage != m_Stage ? (long.MaxValue, progress) : (health > 0 ? Math.Min(health, m_Best.Health) : long.MaxValue, Math.Max(progress, m_Best.Progress));
        m_Stage = stage;
        return progressed;
    }
}
