namespace Orvix.Tools;

// A player who has hurt a boss no further for a long time stops and gives the trial up from the menu.
internal sealed partial class Bot
{
    // Well within the watchdog's patience, and far longer than any spell of a boss's immunity.
    private const float HopelessSeconds = 90f;

    // Far longer than any stage of a boss's skill, its show included; its sleep, hunt and chase may last as long as they like.
    private const float HeldSeconds = 20f;

    private (int Health, float Since) m_BossLow;
    private (Boss? Boss, string? State, float Since, bool Named) m_BossHeld;
    private bool m_GivingUp;

    /// <summary>Notes whether the boss on the map has lost health, or someone died, lately; true once the fight looks hopeless.</summary>
    private bool WatchForHopelessFight()
    {
        if (MapSceneManager.CurMap?.ActorAll.OfType<Boss>().FirstOrDefault(boss => boss.ActorData.MaxHP > 0) is not { } boss
            || (MapSceneManager.CurMap as BattleScene)?.Level is not { Start: true, End: false })
        {
            m_BossLow = (int.MaxValue, Time.Now);
            m_BossHeld = default;
            return false;
        }

        NameAHeldBoss(boss);
        if (boss.ActorData.HP < m_BossLow.Health)
            m_BossLow = (boss.ActorData.HP, Time.Now);
        if (!m_GivingUp && Time.Now > m_BossLow.Since + HopelessSeconds)
        {
            m_GivingUp = true;
            Say(FormattableString.Invariant($"  gave up after {HopelessSeconds:F0} s without hurting the boss{Watchdog.BossStates()}"));
        }

        return m_GivingUp;
    }

    /// <summary>Says once when the boss has stayed in one state of a skill too long, with what that state waits for.</summary>
    private void NameAHeldBoss(Boss boss)
    {
        string? state = boss.GetAIStateMachine()?.CurrentState;
        // A boss of an earlier fight, or the same one before the level started again, left off in a state of its own.
        if (boss != m_BossHeld.Boss || state != m_BossHeld.State)
            m_BossHeld = (boss, state, Time.Now, false);
        if (m_BossHeld.Named || state is null or "beforebattle" or "findingTarget" or "chasing" || Time.Now < m_BossHeld.Since + HeldSeconds)
            return;

        m_BossHeld.Named = true;
        Say(FormattableString.Invariant($"  boss {boss.Csv.id} held {HeldSeconds:F0} s in {state} at {boss.GetHPPercent:F1}% (lock {boss.ActorData.LockHpPercent}), ")
            + $"ready skill {boss.ReadyFireSkill?.ID}, front {boss.ActorFrontSkill}, release {boss.ActorAtkAni}, back {boss.ActorBackSkill}, "
            + $"persistent {boss.ActorPersistentSkill}, clip {(boss.BoundObj as ActorObj)?.ActorAnimator.CurAniState}, "
            + $"game frozen {GameDriver.I.TimeFreeze}, boss frozen {(boss.BoundObj as ActorObj)?.IsFreeze}, screen {game.TopScreen?.GetType().Name}");
    }

    private void OnSomeoneDied(Actor dead, Actor? _)
    {
        if (!dead.IsPlayerSummon())
            m_BossLow.Since = Time.Now;
    }

    /// <summary>Opens the menu from the map, and picks giving up in it.</summary>
    private void GiveUp()
    {
        if (game.TopScreen is UIMenu menu)
            game.Click(menu[UIMenu.Option.GiveUp].m_OptionBtn);
        else
            Tap(Key.Escape);
    }
}
