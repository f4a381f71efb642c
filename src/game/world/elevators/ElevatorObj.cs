/*
 * Plays an elevator's animations, dresses it for a level and passes on what its trigger zones
 * notice. Track 0 carries the movements of lift and door, while LightTrack carries a light loop
 * that can run beside them. OnCreated connects the zones and finds the icon slot, so it must have
 * run before SetSkin puts an organ's icon there. The icons made for organs are shared by the
 * elevators through a static dictionary.
 */
namespace Orvix;

/// <summary>The elevator between the maps of a trial, dressed to announce the level that it leads to.</summary>
public class ElevatorObj : Behaviour
{
    public const string ArriveAni = "arrive";
    public const string OpenAni = "open";
    public const string CloseAni = "close";
    public const string LeaveAni = "leave";
    public const string BeforeArriveAni = "holdforarrive_idle";
    public const string SuperMixedAni = "supermixedlight";
    public const string BlackoutEvent = "blackout";
    public const string CloseGateEvent = "closegate";
    public const string PlayerBone = "playerpoint";
    public const string IconSlot = "icon";

    private const int LightTrack = 1;

    /// <summary>
    /// Keyed by the skill node's id, so an organ that was shown before needs no new attachment.
    /// </summary>
    private static readonly Dictionary<int, Attachment> s_OrganIcons = [];

    /// <summary>The arrow over the door shows only on a lift that has somewhere to take the player.</summary>
    public Action<ElevatorObj> Action_OnEnterEnterTrigger
    {
        get;
        set
        {
            field = value;
            m_Beckon.SetActive(value != null);
        }
    }

    public Action<ElevatorObj> Action_OnExitEnterTrigger;

    [Bind] private Skeleton m_Ani;
    [Bind] private ElevatorTriggerAndEdge m_TriggerAndEdge;
    [Bind] private SortingGroup m_DoorPartRenderer;
    [Bind] private SceneObject m_Beckon;
    [Bind(Optional = true)] private bool m_NormalElevator;
    [Bind(Optional = true)] private Material m_Mat;
    private SkeletonSlot m_OrganIconSlot;
    private bool m_IsSuperMixed;

    static ElevatorObj() => Statics.Join(s_OrganIcons.Clear);

    public Skeleton Ani => m_Ani;

    public ElevatorTriggerAndEdge ElevatorTriggerAndEdge => m_TriggerAndEdge;

    public EnterElevatorTrigger EnterTrigger => m_TriggerAndEdge.m_EnterTrigger;

    public ArriveElevatorTrigger ArriveTrigger => m_TriggerAndEdge.m_ArriveTrigger;

    public InsideChangeLayerTrigger InsideTrigger => m_TriggerAndEdge.m_InsideTrigger;

    public OutsideChangeLayerTrigger OutsideTrigger => m_TriggerAndEdge.m_OutsideTrigger;

    public TriggerArea InsideArea => m_TriggerAndEdge.m_InsideArea;

    public TriggerArea Obstain => m_TriggerAndEdge.m_Obstain;

    /// <summary>It leads to another level, not back to the base.</summary>
    public bool IsNormal => m_NormalElevator;

    /// <summary>
    /// The names must match skins in the skeleton's data; a level type without an arm of its own
    /// gets "normal".
    /// </summary>
    public static string SkinFor(LevelType type) => type switch
    {
        LevelType.Trail => "rail",
        LevelType.Elite => "elite",
        LevelType.Survive => "time",
        LevelType.Platform => "platform",
        _ => "normal",
    };

    public void PlayOpen() => m_Ani.SetAnimation(0, OpenAni, false);

    public void PlayClose() => m_Ani.SetAnimation(0, CloseAni, false);

    public void PlayArrive() => m_Ani.SetAnimation(0, ArriveAni, false);

    public void PlayBeforeArrive() => m_Ani.SetAnimation(0, BeforeArriveAni, true);

    public void PlayArriveAndOpen(Action onArrive, Action onComplete)
    {
        // Takes the solid edge away before the ride begins, so it doesn't stand in the way once
        // the door opens.
        SetObstain(false);
        m_Ani.SetAnimation(0, ArriveAni, false).Then(onArrive);
        // Queued behind the arrival, so onArrive runs between the two animations and onComplete
        // after the door has opened. Either may be null.
        m_Ani.AddAnimation(0, OpenAni, false).Then(onComplete);
    }

    public void PlayCloseAndLeave(Action onGateClosed, Action onLeft, Action<SkeletonEvent> onEventInLeave)
    {
        m_Ani.SetAnimation(0, CloseAni, false).Then(onGateClosed);
        // The event handler hangs on the leave entry alone, so events raised while the door closes
        // don't reach onEventInLeave.
        m_Ani.AddAnimation(0, LeaveAni, false).Then(onLeft).EventRaised += (_, e) => onEventInLeave?.Invoke(e);
    }

    /// <summary>
    /// True switches the solid edge on and bars the way; false opens it.
    /// </summary>
    public void SetObstain(bool closedOff) => Obstain.SceneObject.SetActive(closedOff);

    public Vector2 GetPlayerPointPos() => m_Ani.BonePosition(PlayerBone);

    public void EnableEnterTriggerOnLevelEnd() => EnterTrigger.SceneObject.SetActive(true);

    public void ShowAsFrontLayer() => m_DoorPartRenderer.SortingLayer = "elevator_front";

    public void ShowAsBackLayer() => m_DoorPartRenderer.SortingLayer = "elevator_back";

    /// <summary>The skin shows the level's kind, the icon its reward.</summary>
    public void SetSkin(LevelData ld)
    {
        m_Ani.SetSkin(SkinFor(ld.LevelType));
        // The enum member's name doubles as the attachment's name, so renaming a drop type breaks
        // the lookup. This must come before the organ icon, which is made from the attachment then
        // in the slot.
        m_Ani.SetAttachment(IconSlot, ld.DropType.ToString());

        m_IsSuperMixed = ld.DropType == TrialDropType.SuperMixed;
        // The light runs on its own track, so the arrival or door animation doesn't end it. The
        // other branch clears what an earlier level may have left there.
        if (m_IsSuperMixed)
            m_Ani.SetAnimation(LightTrack, SuperMixedAni, true);
        else
            m_Ani.ClearTrack(LightTrack);

        // When no organ is found, the general icon set above stays.
        if (ld.DropType == TrialDropType.Organ && FindChestOrgan(ld) is { } organ)
            m_OrganIconSlot.Attachment = GetOrganIcon(organ);
    }

    protected override void OnCreated()
    {
        // The lambda reads the property at the moment of contact, so a handler set after creation
        // still counts, and a null one is skipped.
        EnterTrigger.Action_OnEnter = () => Action_OnEnterEnterTrigger?.Invoke(this);
        EnterTrigger.Action_OnExit = () => Action_OnExitEnterTrigger?.Invoke(this);
        InsideTrigger.Action_OnEnter = ShowAsFrontLayer;
        OutsideTrigger.Action_OnEnter = ShowAsBackLayer;
        // The skeleton is initialised first because the slot is looked up in it right after.
        m_Ani.Initialize();
        m_OrganIconSlot = m_Ani.FindSlot(IconSlot);
    }

    private static CsvSkillNode FindChestOrgan(LevelData ld)
    {
        CsvManager tables = CsvManager.Instance;
        // Only the first entry counts: [12, 40] gives node 12, while [0, 40], an empty or null
        // list, or a missing level or trial gives null.
        return tables.GetCsvLevel(ld.ID) is { } level && tables.GetCsvTrial(level.trial)?.drop_organ_chest is [not 0 and var id, ..]
            ? tables.GetCsvSkillNode(id)
            : null;
    }

    private Attachment GetOrganIcon(CsvSkillNode organ)
    {
        if (!s_OrganIcons.TryGetValue(organ.id, out Attachment icon))
        {
            // Derives the icon from the slot's present attachment, swapping in the organ's sprite,
            // so the slot must not be empty here.
            icon = m_OrganIconSlot.Attachment.WithSprite(AssetManager.LoadSkillIcon(organ.icon, SceneObject), m_Mat);
            s_OrganIcons.Add(organ.id, icon);
        }

        return icon;
    }
}
