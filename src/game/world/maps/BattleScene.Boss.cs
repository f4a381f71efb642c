/*
 * Stages a boss's entrance and death as routines that lock the player, send the camera to the
 * boss, wait for its animation and hand both back. PreStartBossLevel starts the entrance, which
 * ends by starting the level; BossDeath starts the other, which ends with a notice to the
 * EventHub. The two routine fields show what is running, and StopBossSequences uses them to break
 * it off.
 */
namespace Orvix;

public partial class BattleScene
{
    /// <summary>World units a second.</summary>
    private const float CameraMoveSpeed = 10f;

    /// <summary>
    /// Set while the entrance runs and cleared at its end; PreStartBossLevel relies on this to
    /// avoid starting a second one.
    /// </summary>
    private Routine BossBornEffectCoroutine;
    private Routine BossDeathEffectCoroutine;

    private static Vector2 PlayerPos => Player.I.ActorData.Pos;

    /// <summary>Plays a boss's death: at once when the map is being cleared, else with the camera on it.</summary>
    public void BossDeath(BossObj bossObj, ActorRemoveType removeType)
    {
        if (removeType is ActorRemoveType.SceneClear or ActorRemoveType.SceneClearWithPlayDeathEffect or ActorRemoveType.ChangeState)
            bossObj.Death(removeType);
        else
            BossDeathEffectCoroutine = StartRoutine(PlayBossDeath(bossObj, removeType));
    }

    private static void HoldPlayer()
    {
        // The boss and the player can fall to the same blow.
        if (CurPlayerObj == null)
            return;

        CurPlayerObj.MoveSwitch = false;
        CurPlayerObj.ActorAnimator.PlayState(ActorAniStateType.Idle);
    }

    /// <summary>
    /// The player's object may have gone during the sequence, hence the check.
    /// </summary>
    private static void ReleasePlayer()
    {
        if (CurPlayerObj != null)
            CurPlayerObj.MoveSwitch = true;
    }

    private static IEnumerator GiveBossCamera(Vector2 pos) => MoveCamera(pos, Vector2.Distance(PlayerPos, pos));

    private static IEnumerator GivePlayerCamera(Vector2 bossPos)
    {
        yield return MoveCamera(PlayerPos, Vector2.Distance(bossPos, PlayerPos));
        // MoveTo dropped the camera's target, so following has to be switched on again.
        Camera2D.Instance.FollowPlayer();
    }

    private static IEnumerator MoveCamera(Vector2 to, float distance)
    {
        bool arrived = false;
        // The time follows from the distance, which keeps the speed constant: 25 units take 2.5
        // seconds.
        Camera2D.Instance.MoveTo(to.X, to.Y, distance / CameraMoveSpeed, () => arrived = true);
        yield return Wait.Until(() => arrived);
    }

    /// <summary>
    /// A map without a boss point uses the centre of its walkable area.
    /// </summary>
    private Vector2 GetBossBornPos() => boss_point?.SceneObject.Position ?? m_MapCanMove.Center;

    private void OnAddBoss(Boss boss) => PlaceActor(boss, GetBossBornPos());

    private void PreStartBossLevel()
    {
        if (LevelWaits && m_Level is BossLevel level && BossBornEffectCoroutine == null)
            BossBornEffectCoroutine = StartRoutine(PlayBossEntrance(level));
    }

    private IEnumerator PlayBossEntrance(BossLevel level)
    {
        HoldPlayer();
        Vector2 pos = GetBossBornPos();
        string music = CsvManager.Instance.GetCsvActor(level.BossId).bgm_name;
        // A boss without music of its own leaves the current music playing.
        if (!string.IsNullOrEmpty(music))
            SoundManager.Instance.PlayNamedMusic(music);

        yield return GiveBossCamera(pos);
        // Here the boss already exists and only needs to get ready. In the other case it is added
        // now, and the wait also covers the time in which level.Boss is still null.
        if (level.BossBornType == BossBornType.BeforeStart)
        {
            EventHub.I.NotifyBossReadyBattle(level.Boss);
            yield return Wait.Until(() => level.Boss.ReadyBattleAniEnd);
        }
        else
        {
            level.AddBoss();
            yield return Wait.Until(() => level.Boss is { BornAniEnd: true });
        }

        yield return GivePlayerCamera(level.Boss.ActorData.Pos);
        // The level starts before the player is released, so nobody walks about in a level that
        // hasn't begun.
        StartLevel();
        BossBornEffectCoroutine = null;
        ReleasePlayer();
    }

    private IEnumerator PlayBossDeath(BossObj bossObj, ActorRemoveType removeType)
    {
        // Kept for the way back, when the boss's object may no longer be usable.
        Vector2 bossPos = bossObj.SceneObject.Position;
        HoldPlayer();
        // Freezes the boss until the camera arrives, so that its death isn't played out of view.
        bossObj.ActorAnimator.Pause(true);

        yield return GiveBossCamera(bossPos);
        // The boss may have lost its actor during the camera's journey; then there is no death
        // left to play.
        if (bossObj.Actor != null)
        {
            bossObj.ActorAnimator.Pause(false);
            bossObj.Death(removeType);
        }

        yield return Wait.Until(() => bossObj.Actor == null);
        yield return GivePlayerCamera(bossPos);
        ReleasePlayer();
        BossDeathEffectCoroutine = null;
        EventHub.I.NotifyBossDieAniEnd();
    }

    private void StopBossSequences()
    {
        if ((BossBornEffectCoroutine ?? BossDeathEffectCoroutine) is { } running)
        {
            StopRoutine(running);
            // The tween runs apart from the routine and would carry the camera on after the
            // routine has stopped.
            Camera2D.Instance.KillUncompletedTween();
        }

        BossBornEffectCoroutine = null;
        BossDeathEffectCoroutine = null;
    }
}
