/*
 * Turns game events into checks and resets of the achievements. Subscribe puts handlers on the
 * event hub; they filter an event and call one of the check methods, which pairs an
 * AchievementCheck value with the predicate that Check asks of unfinished achievements listening
 * to that moment. Moments without a subscription here, such as printing an organ or expanding a
 * brain, arrive by a direct call to the public method. At the end of a trial or real level the
 * check comes before the reset, so progress is judged before it is cleared.
 */
namespace Orvix.AchievementManagement;

public partial class AchievementManager
{
    /// <summary>The range and the escape count for nothing.</summary>
    private bool InRealLevel => LM.CurrentLevel is { LevelType: not (LevelType.Range or LevelType.Tutotial) };

    public void CheckOnLevelWin() => Check(AchievementCheck.LevelWin, a => a.CheckOnLevelWin());

    public void CheckOnAreaCompleted(TrialData trial) => Check(AchievementCheck.AreaCompleted, a => a.CheckOnAreaCompleted(trial));

    public void CheckOnChallengeWin(TrialData trial) => Check(AchievementCheck.ChallengeWin, a => a.CheckOnChallengeWin(trial));

    public void CheckOnNodeUpdated() => Check(AchievementCheck.NodeUpdated, a => a.CheckOnNodeUpdated());

    public void CheckOnGeneUpdated() => Check(AchievementCheck.GeneUpdated, a => a.CheckOnGeneUpdated());

    public void OnGetNewSkillNode(SkillNode node) => Check(AchievementCheck.GainOrgan, a => a.CheckOnGainOrgan(node));

    public void OnLevelUpShop() => Check(AchievementCheck.LevelUpShop, a => a.CheckOnLevelUpShop());

    public void CheckOnHighRefreshShop() => Check(AchievementCheck.HighRefreshShop, a => a.CheckOnHighRefreshShop());

    public void CheckOnShowUIOrgan() => Check(AchievementCheck.ShowUIOrgan, a => a.CheckOnShowUIOrgan());

    public void CheckOnExpandBrain() => Check(AchievementCheck.ExpandBrain, a => a.CheckOnExpandBrain());

    public void OnLevelUpGeneSlot() => Check(AchievementCheck.LevelUpGeneSlot, a => a.CheckOnLevelUpGeneSlot());

    public void CheckOnPrintOrgan(SkillNode node) => Check(AchievementCheck.PrintOrgan, a => a.CheckOnPrintOrgan(node));

    public void CheckOnExpandBrainCapacity() => Check(AchievementCheck.ExpandBrainCapacity, a => a.CheckOnExpandBrainCapacity());

    /// <summary>
    /// Meant to run once, from Init: a second call would add the handlers again, and each event
    /// would then run its check or reset twice.
    /// </summary>
    private void Subscribe()
    {
        EventHub hub = EventHub.I;
        hub.OnConnectToBrain += node => OnTreeChanged(node.ConnectedBrainNode);
        hub.OnDisconnectFromBrain += (_, brain) => OnTreeChanged(brain);
        hub.OnEndTrial += OnEndTrial;
        hub.OnStartTrial += _ => Reset(AchievementReset.TrialStart);
        hub.OnStartLevel += OnStartLevel;
        hub.OnLevelEndLogic += OnLevelEndLogic;
        hub.OnPlugInGene += _ => CheckOnGeneUpdated();
        hub.OnUnplugGene += _ => CheckOnGeneUpdated();
        hub.OnLevelUpShop += OnLevelUpShop;
        hub.OnLevelUpGeneSlot += OnLevelUpGeneSlot;
        hub.OnAfterActorDied += OnAfterActorDied;
    }

    private void OnTreeChanged(BrainNode brain)
    {
        // A null brain passes this test as well, so only a brain known to be foreign is left out.
        if (brain is not { IsForeign: true })
            CheckOnNodeUpdated();
    }

    private void OnAfterActorDied(Actor actor, Actor by)
    {
        // The killer is not looked at, so a boss's death counts whoever caused it.
        if (actor is Boss boss)
            CheckOnKillBoss(boss);
    }

    private void CheckOnKillBoss(Boss boss) => Check(AchievementCheck.KillBoss, a => a.CheckOnKillBoss(boss));

    private void OnEndTrial(TrialData t)
    {
        // A normal or boss trial that is won without completing its area matches neither branch,
        // so it only reaches the reset.
        if (t is { TrialWin: true, TrialType: TrialType.Normal or TrialType.Boss } && GameData.instance.CheckAreaCompleted(t.AreaID))
            CheckOnAreaCompleted(t);
        else if (t is { TrialWin: true, TrialType: TrialType.Challenge })
            CheckOnChallengeWin(t);
        // Outside the branches, so a lost trial clears progress too.
        Reset(AchievementReset.TrialEnd);
    }

    private void OnStartLevel()
    {
        if (InRealLevel)
            Reset(AchievementReset.LevelStart);
    }

    private void OnLevelEndLogic(bool win)
    {
        // Also true when there is no current level; then progress is neither checked nor cleared.
        if (!InRealLevel)
            return;

        if (win)
            CheckOnLevelWin();
        Reset(AchievementReset.LevelEnd);
    }
}
