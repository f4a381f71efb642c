namespace Orvix.Tools;

// A player who has hurt a boss no further for a long time stops and gives the trial up from the menu.
internal sealed partial class Bot
{
    // Well within the watchdog's patience, and far longer than any spell of a boss's immunity.
    private const float HopelessSeconds = 90f;

    private (int Health, float Since) m_BossLow;
    private bool m_GivingUp;

    /// <summary>Notes whether the boss on the map has lost health, or someone died, lately; true once the fight looks hopeless.</summary>
    private bool WatchForHopelessFight()
    {
        if (MapSceneManager.CurMap?.ActorAll.OfType<Boss>().FirstOrDefault(boss => boss.ActorData.MaxHP > 0) is not { } boss
            || (MapSceneManager.CurMap as BattleScene)?.Level is not { Start: true, End: false })
        {
            m_BossLow = (int.MaxValue, Time.Now);
            return false;
        }

        if (boss.ActorData.HP < m_BossLow.Health)
            m_BossLow = (boss.ActorData.HP, Time.Now);
        if (!m_GivingUp && Time.Now > m_BossLow.Since + HopelessSeconds)
        {
            m_GivingUp = true;
            Say(FormattableString.Invariant($"  gave up after {HopelessSeconds:F0} s without hurting the boss{Watchdog.BossStates()}"));
        }

        return m_GivingUp;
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
