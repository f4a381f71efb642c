/*
 * Compares the dead boss's table id with bossID first, so a subclass's Condition is evaluated only
 * for its own boss.
 */
namespace Orvix.AchievementManagement;

/// <summary>Kill one boss under some condition.</summary>
public abstract class KillBossAchievement(int bossID) : Achievement(AchievementCheck.KillBoss)
{
    public int BossID => bossID;

    public override bool CheckOnKillBoss(Boss boss) => boss.Csv.id == bossID && Condition();

    protected abstract bool Condition();
}
