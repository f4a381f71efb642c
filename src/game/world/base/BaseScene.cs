/*
 * Wires the base's facilities and lifts to the bottom button and keeps their looks, lights and
 * guide marks in step with the save. OnCreated indexes the facilities and gives them area
 * handlers; walking into an area then offers Enter or Upgrade according to the guide task and the
 * stored level, and leaving it goes through LeaveArea. The arrival methods call SetFacilities
 * before they show the player, and the departure methods are reached through the offered actions.
 * Most decisions read the save afresh when they are made, so a change of task or level takes
 * effect at the next approach or press.
 */
namespace Orvix;

/// <summary>The home base: keeps its facilities in step with the save and decides what each offers under the guide task.</summary>
public partial class BaseScene : MapScene
{
    public const int UpgradeFirstDialog = 10001;
    public const int GoThereFirstDialog = 10002;

    private static readonly Vector2 s_RightwardsMarkPos = new(37.7f, 20.8f);

    /// <summary>
    /// Filled once in OnCreated under each facility's own type. The lifts are not FacilityObj, so
    /// FacilityType.BaseElevator must not be looked up here.
    /// </summary>
    private readonly Dictionary<FacilityType, FacilityObj> m_FacilityDic = [];

    [Bind] private RangeNormal m_RangeNormal;
    [Bind] private RangeSpecial m_RangeSpecial;
    [Bind] private PlanFacility m_PlanFacility;
    [Bind] private GeneFacilityNormal m_GeneFacilityNormal;
    [Bind] private GeneFacilitySpecial m_GeneFacilitySpecial;
    [Bind] private Shop m_Shop;
    [Bind] private OrganFacility m_OrganFacility;
    [Bind] private Incubator m_Incubator;
    [Bind] private Facility.Mirror m_Mirror;
    [Bind] private BaseElevator m_BaseElevator;
    [Bind] private BaseElevator m_ChallengeElevator;
    [Bind] private PlayerBornPoint m_PlayerBornPoint;
    [Bind] private SceneObject m_FacilityMarkObj;
    [Bind] private SceneObject m_FacilityMarkRightwardsObj;
    [Bind] private FacilityLightController m_FacilityLightCtrl;
    [Bind] private TicketMonitor m_TicketMonitor;
    private List<FacilityObj> m_Facilities;
    private TrialManager TM;
    private LevelManager LM;
    private GameDataManager GM;

    public IReadOnlyDictionary<FacilityType, FacilityObj> FacilityDic => m_FacilityDic;

    public BaseElevator BaseElevator => m_BaseElevator;

    public BaseElevator ChallengeElevator => m_ChallengeElevator;

    /// <summary>
    /// Read anew on each use, because the save can be dropped while the base still stands. Code
    /// that may run at that time must allow for null, as GuideTask does.
    /// </summary>
    private static GameData Save => GameData.instance;

    private static GuideTaskData GuideTask => Save?.m_GuideTaskData;

    private static UIBase BaseUI => UIManager.Instance.GetUIMain<UIBase>();

    /// <summary>The one facility that the guide task allows; null when all are allowed.</summary>
    private static FacilityType? GuidedFacility =>
        GuideTask != null && GuideTask.TryGetData(Params.FacilityType, out int type) ? (FacilityType)type : null;

    /// <summary>Whether the guide task allows that facility; when not, tip is the dialogue that says why, or 0.</summary>
    public static bool CheckBaseFacilityEnable(FacilityType type, out int tip)
    {
        tip = 0;
        if (GuidedFacility is not { } guided || guided == type)
            return true;

        // The guide key wins if both are present. With neither, tip stays 0 and a press of the
        // button shows no dialogue.
        if (GuideTask.ContainsKey(Params.FacilityGuide))
            tip = GoThereFirstDialog;
        else if (GuideTask.ContainsKey(Params.FacilityUpgrade))
            tip = UpgradeFirstDialog;
        return false;
    }

    /// <summary>
    /// The guided facility is judged by the task alone, so it can offer Upgrade even at level 0.
    /// The others need a level above 0: while the Shop is guided, an OrganFacility at level 2 gives
    /// EnterNotValid and one at level 0 gives None. With no guided facility, level 2 gives Enter.
    /// </summary>
    public static FacilityOpType GetFacilityOpType(FacilityType type)
    {
        FacilityType? guided = GuidedFacility;
        if (guided == type)
        {
            if (GuideTask.ContainsKey(Params.FacilityGuide))
                return FacilityOpType.Enter;
            return GuideTask.ContainsKey(Params.FacilityUpgrade) ? FacilityOpType.Upgrade : FacilityOpType.None;
        }

        if (Save.FacilityLevelDic[type] == 0)
            return FacilityOpType.None;
        return guided == null ? FacilityOpType.Enter : FacilityOpType.EnterNotValid;
    }

    /// <summary>
    /// The action of the Upgrade button: the upgrade screen, the facility's animation, then the new level. The button
    /// goes at once, since the facility offers what its new level allows when its animation ends.
    /// </summary>
    public Action UpgradeFacility(FacilityObj facility) => () =>
    {
        HideBottomButton();
        UIManager.Instance.ShowUI<UIFacilityUpgradeAni>().ShowUI(() => facility.PlayUpgrade(() =>
        {
            // FacilityObj.FinishUpgrade reads the stored level for the new look right after this
            // callback, so the level must be saved before it returns. SetLight reads the same
            // levels and therefore comes second.
            GM.UpgradeFacility(facility.FacilityType);
            m_FacilityLightCtrl.SetLight();
        }));
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Facilities = SceneObject.GetAllInChildren<FacilityObj>(true);
        foreach (FacilityObj facility in m_Facilities)
        {
            m_FacilityDic[facility.FacilityType] = facility;
            // Each facility gets the exit handler, but the two special ones get no enter handler
            // below; callers invoke that one with a null check.
            facility.OnExitFacilityArea = LeaveArea;
        }

        m_BaseElevator.OnEnterBaseElevatorArea = OnEnterBaseElevatorArea;
        m_BaseElevator.OnExitBaseElevatorArea = OnExitBaseElevatorArea;
        m_ChallengeElevator.OnEnterBaseElevatorArea = OnEnterChallengeElevatorArea;
        m_ChallengeElevator.OnExitBaseElevatorArea = OnExitChallengeElevatorArea;

        UIManager ui = UIManager.Instance;
        OfferOnApproach(m_RangeNormal, EnterRange);
        OfferOnApproach(m_OrganFacility, () => ui.ShowUI<UIOrganBuild>().ShowUI());
        OfferOnApproach(m_GeneFacilityNormal, () => ui.ShowUI<UIGene>().ShowUI());
        OfferOnApproach(m_PlanFacility, () => ui.ShowUI<UISelectPlan>().ShowUI());
        OfferOnApproach(m_Shop, () => ui.ShowUI<UIShop>().ShowUI());
        OfferOnApproach(m_Incubator, () => ui.ShowUI<UIParagon>().ShowUI());
        OfferOnApproach(m_Mirror, () => ui.ShowUI<UISkin>().ShowUI());

        // A task taken before this scene existed raised its event unheard, so its mark is placed
        // now. This needs m_FacilityDic to be filled.
        OnTakeTask();
        TM = GameCore.I.Get<TrialManager>();
        LM = GameCore.I.Get<LevelManager>();
        GM = GameCore.I.Get<GameDataManager>();
    }

    protected override void Register()
    {
        base.Register();
        EventHub hub = EventHub.I;
        hub.OnTakeTask += OnTakeTask;
        hub.OnCompleteTask += OnCompleteTask;
        // ShowData has two overloads, and the event's delegate type picks one. The one with an
        // amount shows the stored tickets less that amount, so 3 stored and 1 pre-paid read as 2.
        hub.OnPreCostTicket += m_TicketMonitor.ShowData;
        hub.OnTicketNumUpdated += m_TicketMonitor.ShowData;
    }

    /// <summary>
    /// Each handler added in Register must be removed here, or the hub would go on calling a scene
    /// that is gone. Method groups make this work, since an equal lambda written again would not
    /// match.
    /// </summary>
    protected override void Unregister()
    {
        base.Unregister();
        EventHub hub = EventHub.I;
        hub.OnTakeTask -= OnTakeTask;
        hub.OnCompleteTask -= OnCompleteTask;
        hub.OnPreCostTicket -= m_TicketMonitor.ShowData;
        hub.OnTicketNumUpdated -= m_TicketMonitor.ShowData;
    }

    private static void HideBottomButton() => BaseUI?.SetBottomEnterBtn(false, null);

    /// <summary>
    /// Hides the button of the area just left. The player's circle can touch two areas at once, so an area that he still
    /// touches offers its button again, or walking from one facility to the next would leave none at the second.
    /// </summary>
    private void LeaveArea(Behaviour left)
    {
        HideBottomButton();
        // Only the enter handler is invoked, not OnPlayerEnter, so the button returns without
        // replaying the facility's active animation. A facility without an area never matches, and
        // the lifts are tried only when no facility is still touched.
        if (m_Facilities.Find(facility => facility != left && facility.ActiveArea is { Contacting: true }) is { } still)
            still.OnEnterFacilityArea?.Invoke(still);
        else if (Array.Find([m_BaseElevator, m_ChallengeElevator], lift => lift != left && lift.PlayerInside) is { } lift)
            lift.OnEnterBaseElevatorArea?.Invoke(lift);
    }

    private void OfferOnApproach(FacilityObj facility, Action enter) => facility.OnEnterFacilityArea = _ =>
    {
        // Decided on each approach, not when wired, so FinishUpgrade can invoke the same handler
        // to offer what the new level allows.
        switch (GetFacilityOpType(facility.FacilityType))
        {
            // Both get the same button; the refusal comes on the press, in OfferEnter.
            case FacilityOpType.Enter or FacilityOpType.EnterNotValid:
                OfferEnter(facility.FacilityType, enter);
                break;
            case FacilityOpType.Upgrade:
                BaseUI?.SetBottomUpgradeBtn(true, UpgradeFacility(facility));
                break;
        }
    };

    private void OfferEnter(FacilityType type, Action enter) => BaseUI?.SetBottomEnterBtn(true, () =>
    {
        if (CheckBaseFacilityEnable(type, out int tip))
            enter();
        else if (tip != 0)
            UIExt.ShowDialog(this, tip);
    });

    /// <summary>
    /// Reads a stored level for each facility, the special ones included, so the save needs an
    /// entry for each of their types.
    /// </summary>
    private void SetFacilities()
    {
        foreach (FacilityObj facility in m_Facilities)
            facility.SetFacility(Save.FacilityLevelDic[facility.FacilityType]);

        m_FacilityLightCtrl.SetLight();
        m_BaseElevator.PlayIdle();
        m_ChallengeElevator.PlayIdle();
        m_ChallengeElevator.SetWorking(Save.m_Ticket > 0);
        m_TicketMonitor.ShowData();
        // The special twins stay off until ReturnThrough switches one on for a ride.
        SetFacilityActive(FacilityType.RangeSpecial, false);
        SetFacilityActive(FacilityType.GeneFacilitySpecial, false);
    }

    private void SetFacilityActive(FacilityType type, bool on)
    {
        m_FacilityDic[type].SceneObject.SetActive(on);
        // Switches the parent object that groups the type's lights, while SetLight switches the
        // single lights inside it. A type without lights has no group and is skipped.
        m_FacilityLightCtrl[type]?.SetActive(on);
    }

    private void OnTakeTask()
    {
        // The elevator has no entry in m_FacilityDic and so no MarkPos; it must be turned away
        // before the lookup.
        if (GuidedFacility is not { } type || type == FacilityType.BaseElevator)
            return;

        m_FacilityMarkObj.SetActive(true);
        m_FacilityMarkObj.Position = m_FacilityDic[type].MarkPos;
        m_FacilityMarkRightwardsObj.SetActive(type == FacilityType.Incubator);
        m_FacilityMarkRightwardsObj.Position = s_RightwardsMarkPos;
    }

    private void OnCompleteTask()
    {
        // The marks come down only while the task data still names a facility, so the event has to
        // arrive before that data is cleared.
        if (GuidedFacility == null)
            return;

        m_FacilityMarkObj.SetActive(false);
        m_FacilityMarkRightwardsObj.SetActive(false);
    }
}
