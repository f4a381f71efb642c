/*
 * Brings the player into the base, one entry method for each way of arriving. Each one first calls
 * SetFacilities, so that the buildings match the save, and then either places the player at once
 * or lets a lift or special facility carry him in. For a carried arrival, the base screen and the
 * player's control come only in the callback that ends the ride.
 */
namespace Orvix;

public partial class BaseScene
{
    private bool m_InChallengElevatorAni;

    public void OnLoadNewBaseScene()
    {
        SetFacilities();
        ShowBaseUI();
        AddPlayer(m_PlayerBornPoint.SceneObject.Position);
        Camera2D.Instance.FollowPlayer();
        // Comes after ShowBaseUI, because hiding the button does nothing while BaseUI is null.
        HideBottomButton();
    }

    public void ReturnWithTrialComplete()
    {
        SetFacilities();
        ReturnBy(m_BaseElevator, () =>
        {
            AdvanceTutorial();
            EventHub.I.NotifyShowTaskLate();
        });
    }

    public void ReturnWithChallengeCompleteOrEscape()
    {
        // While this is set, OnExitChallengeElevatorArea can't switch the lift off in the middle
        // of the ride.
        m_InChallengElevatorAni = true;
        SetFacilities();
        // Overrides SetFacilities, which has just stopped the lift if no tickets are left: with 0
        // tickets it must still bring the player up.
        m_ChallengeElevator.SetWorking(true);
        ReturnBy(m_ChallengeElevator, () => m_InChallengElevatorAni = false);
    }

    public void ReturnBaseFromRange() => ReturnThrough(m_RangeSpecial, FacilityType.RangeNormal, Vector2.UnitY);

    public void ReturnWithTrialFail() => ReturnThrough(m_GeneFacilitySpecial, FacilityType.GeneFacilityNormal, -Vector2.UnitX);

    private static void ShowBaseUI() => UIManager.Instance.ShowUI<UIBase>().ShowUI();

    private static void ReturnBy(BaseElevator elevator, Action onReturned)
    {
        Camera2D.Instance.KillUncompletedTween();
        elevator.SetTriggerAreaEnable(false);
        elevator.PlayBackAndOpen(() => AddPlayer(elevator.GetPlayerPosition(), canMove: false), () =>
        {
            // The screen must be up before the trigger area is enabled again, since an offer made
            // while BaseUI is null is lost.
            ShowBaseUI();
            CurPlayerObj.MoveSwitch = true;
            Camera2D.Instance.FollowPlayer();
            elevator.PlayEvokeIdle();
            elevator.SetTriggerAreaEnable(true);
            onReturned();
        });
    }

    /// <summary>
    /// Takes at most one step per return. With the escape and the first battle finished but the
    /// battle task not completed, only TutorialBattleTaskCompleted runs; the second battle's step
    /// waits for a later return.
    /// </summary>
    private static void AdvanceTutorial()
    {
        GuideTaskManager tasks = GameCore.I.Get<GuideTaskManager>();
        if (!Save.TutorialEscapeFinished)
            tasks.TutotialEscapeFinished();
        else if (Save.TutorialBattleFinished && !Save.TutorialBattleTaskCompleted)
            tasks.TutorialBattleTaskCompleted();
        else if (Save.TutorialBattle2Finished && !Save.TutorialLevelUpAndEnchantTaken)
            tasks.TakeLevelUpOrganFacility2();
    }

    /// <summary>The special facility stands in for its normal twin while it carries the player in.</summary>
    private void ReturnThrough(SpecialReturnFacility special, FacilityType normal, Vector2 facing)
    {
        SetFacilities();
        // Must follow SetFacilities, which switches both special facilities off.
        SetFacilityActive(special.FacilityType, true);
        SetFacilityActive(normal, false);
        AddPlayer(special.PlayerPos());
        CurPlayerObj.SystemController(true);
        CurPlayerObj.SetMoveDir(facing);
        special.PlayBack(() =>
        {
            CurPlayerObj.SystemController(false);
            Camera2D.Instance.FollowPlayer();
            ShowBaseUI();
            SetFacilityActive(special.FacilityType, false);
            SetFacilityActive(normal, true);
        });
    }
}
