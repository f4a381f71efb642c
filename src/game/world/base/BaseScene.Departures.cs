/*
 * Takes the player out of the base: by lift to a trial, a tutorial level or a challenge, or down
 * to the range. The area handlers put an action on the bottom button, that action opens a
 * selection screen or leaves directly, and LeaveBy plays the lift before it exits the scene and
 * starts the run.
 */
namespace Orvix;

public partial class BaseScene
{
    public const int FirstTutorialLevel = 90001;
    public const int SecondTutorialLevel = 90002;

    public void EnterTrial(int trialID)
    {
        UIManager.Instance.CloseUI<UITrialSelection>();
        // The run starts only in the lift's callback, so the map and music below can be prepared
        // during the ride.
        LeaveBy(m_BaseElevator, () => TM.EnterTrial(trialID));

        // A boss trial goes straight to its boss's map, any other to its area's start room; both start the area's battle music.
        CsvTrial trial = CsvManager.Instance.GetCsvTrial(trialID);
        IEnumerable<Action> music = SoundManager.Instance.OpenBattleBgmAhead(trial.area);
        if (trial.type == TrialType.Boss)
            MapSceneManager.PrepareAhead(MapSceneManager.MapAsset(trial.BossLevel), trial.BossLevel, music);
        else
            MapSceneManager.PrepareAhead(CsvManager.Instance.GetCsvMap(CsvManager.Instance.GetCsvArea(trial.area).start_id).asset, music: music);
    }

    public void EnterChallenge()
    {
        UIManager.Instance.CloseUI<UIChallengeDifficulty>();
        GM.PreCostTicket(1);
        LeaveBy(m_ChallengeElevator, TM.EnterChallenge);
    }

    private static void LeaveBy(BaseElevator elevator, Action enterRun)
    {
        UIManager.Instance.CloseUI<UIBase>();
        elevator.PlayCloseAndLeave(() =>
        {
            MapSceneManager.I.ExitCurScene();
            enterRun();
        });
    }

    /// <summary>Out of action for a reason other than the gene limit, which is the player's own choice.</summary>
    private static bool IsParalysed(BrainNode brain) =>
        !brain.UnEffectReasons.Contains(BrainUnEffectReason.GeneLimit)
        && brain.UnEffectReasons.FirstOrDefault(BrainUnEffectReason.NormalEffect) != BrainUnEffectReason.NormalEffect;

    /// <summary>
    /// The level is chosen when the button is pressed: 90001 until the first battle is finished,
    /// then 90002 until the second is, and the trial selection after that. The elevator has no
    /// stored level, so it skips GetFacilityOpType and goes straight to OfferEnter.
    /// </summary>
    private void OnEnterBaseElevatorArea(BaseElevator elevator) => OfferEnter(FacilityType.BaseElevator, () =>
    {
        if (!Save.TutorialBattleFinished)
            EnterTutorialLevel(FirstTutorialLevel);
        else if (!Save.TutorialBattle2Finished)
            EnterTutorialLevel(SecondTutorialLevel);
        else
            ShowRalatedUI(() => UIManager.Instance.ShowUI<UITrialSelection>().ShowUI());
    });

    private void OnExitBaseElevatorArea(BaseElevator elevator) => LeaveArea(elevator);

    /// <summary>
    /// Uses the same facility type as the base elevator, so a guide task that allows one lift
    /// allows both.
    /// </summary>
    private void OnEnterChallengeElevatorArea(BaseElevator elevator) => OfferEnter(FacilityType.BaseElevator, () =>
    {
        if (Save.m_Ticket <= 0)
            UIExt.ShowGeneralTip(this, "挑战门票不足", true);
        else
            ShowRalatedUI(() => UIManager.Instance.ShowUI<UIChallengeDifficulty>().ShowUI());
    });

    private void OnExitChallengeElevatorArea(BaseElevator elevator)
    {
        LeaveArea(elevator);
        // The pattern also fails on a null save, so leaving the area after the save is dropped
        // does nothing here. With 0 tickets, a lift kept working for the return stops once the
        // player steps off.
        if (Save is { m_Ticket: <= 0 } && elevator.Working && !m_InChallengElevatorAni)
            elevator.SetWorking(false);
    }

    private void ShowRalatedUI(Action showUI)
    {
        // One paralysed node is enough to ask first, with showUI handed to the prompt as an
        // action. A node with no reasons falls back to NormalEffect and doesn't count.
        if (Save.BrainNodes.Exists(IsParalysed))
            UIExt.ShowGeneralConfirmReturn(this, "存在大脑瘫痪提示".Localize(), showUI, null);
        else
            showUI();
    }

    private void EnterTutorialLevel(int id) => LeaveBy(m_BaseElevator, () => TM.EnterTutorialTrial(id));

    private void EnterRange()
    {
        UIManager.Instance.CloseUI<UIBase>();
        m_RangeNormal.PlayOut(() =>
        {
            // The order matters: the old player and scene go before the range loads, and the level
            // starts only once loading reports back. RangeNormal uses CurPlayerObj without a null
            // check right after this callback returns, so the range's player must exist by then.
            RemovePlayer();
            MapSceneManager.I.ExitCurScene();
            Level level = LM.CreateRangeLevel();
            MapSceneManager.I.LoadRange(() =>
            {
                UIManager.Instance.ShowUI<UICombat>().ShowUIInRange();
                LM.StartLevel(level);
            });
        });
    }
}
