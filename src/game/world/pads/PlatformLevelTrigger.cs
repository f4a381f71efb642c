/*
 * Shows one PlatformLevel.Trigger as a platform with a ring of lights. Before SetTrigger the
 * platform shows only what SetNotStart or SetEnd plays; after it, hub events choose the animations
 * and OnFrame sets the ring's attachments from the trigger's progress. Contact flows the other
 * way: the collider hooks report the player's entry and exit to the hub together with the same
 * trigger.
 */
using System.Globalization;

namespace Orvix;

/// <summary>A standing platform, whose ring of lights fills in tenths while the player stays on it.</summary>
public class PlatformLevelTrigger : Behaviour
{
    public const string plat_unactivate = "plat_unactivate";
    public const string plat_unactivated_idle = "plat_unactivated_idle";
    public const string plat_activate = "plat_activate";
    public const string plat_activated_idle = "plat_activated_idle";
    public const string plat_finish = "plat_finished";
    public const string plat_finished_idle = "plat_finished_idle";
    public const string lightring_decoded = "lightring_decoded";
    public const string lightring_decoding = "lightring_decoding";
    public const int SegmentCount = 10;

    /// <summary>
    /// Platform and ring play on separate tracks, so a ring track can be cleared while the
    /// platform's own animation runs on.
    /// </summary>
    private const int PlatformTrack = 0;
    private const int DecodedTrack = 1;
    private const int DecodingTrack = 2;

    public Action OnEnterPlatformTrigger;

    [Bind] private Skeleton m_Ani;
    private SkeletonSlot[] m_DecodingSlots;
    private SkeletonSlot[] m_DecodedSlots;
    /// <summary>
    /// The attachment that each slot held at creation. OnFrame blanks a slot by setting null, so it
    /// needs this copy to light the slot again.
    /// </summary>
    private Dictionary<SkeletonSlot, Attachment> m_DecodingDataDic;
    private Dictionary<SkeletonSlot, Attachment> m_DecodedDataDic;
    private bool m_Actived;

    public PlatformLevel.Trigger PlatformTrigger { get; private set; }

    /// <summary>
    /// Meant for one call per object: each call adds the four handlers, and OnDestroyed takes them
    /// off once.
    /// </summary>
    public void SetTrigger(PlatformLevel.Trigger trigger)
    {
        PlatformTrigger = trigger;
        m_Actived = true;
        EventHub hub = EventHub.I;
        hub.OnPlatformStart += OnPlatformStart;
        hub.OnPlatformStop += OnPlatformStop;
        hub.OnPlatformFinish += OnPlatformFinish;
        hub.OnGameFreeze += OnGameFreeze;
    }

    public void SetNotStart() => PlayInactive();

    public void SetEnd() => PlayFinish();

    protected override void OnCreated()
    {
        // Comes first because the slots and their attachments are read right below.
        m_Ani.Initialize();
        m_DecodingSlots = FindSegments('G');
        m_DecodedSlots = FindSegments('D');
        m_DecodingDataDic = m_DecodingSlots.ToDictionary(slot => slot, slot => slot.Attachment);
        m_DecodedDataDic = m_DecodedSlots.ToDictionary(slot => slot, slot => slot.Attachment);
    }

    protected override void OnDestroyed()
    {
        // Without a trigger nothing was subscribed, so there is nothing to take off.
        if (!m_Actived)
            return;

        m_Actived = false;
        EventHub hub = EventHub.I;
        hub.OnPlatformStart -= OnPlatformStart;
        hub.OnPlatformStop -= OnPlatformStop;
        hub.OnPlatformFinish -= OnPlatformFinish;
        hub.OnGameFreeze -= OnGameFreeze;
    }

    protected override void OnFrame()
    {
        if (!m_Actived)
            return;

        // The cast cuts off the fraction. Progress 5 of 20 gives 2.5, so count is 2: segments 0
        // and 1 show as decoded, and segment 2 as decoding while Progressing holds. At full
        // progress count is 10, which matches none of ten segments, so all are decoded and none is
        // decoding.
        int count = (int)(PlatformTrigger.Progress / PlatformTrigger.ProgressMax * SegmentCount);
        for (int i = 0; i < m_DecodingSlots.Length; i++)
        {
            SkeletonSlot decoding = m_DecodingSlots[i];
            // Both arrays are walked with one index, so the art needs a decoded slot for each
            // decoding slot.
            SkeletonSlot decoded = m_DecodedSlots[i];
            decoding.Attachment = i == count && PlatformTrigger.Progressing ? m_DecodingDataDic[decoding] : null;
            decoded.Attachment = i < count ? m_DecodedDataDic[decoded] : null;
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.TryGet(out PlayerObject _))
            return;

        OnEnterPlatformTrigger?.Invoke();
        EventHub.I.NotifyPlayerEnterPlatform(PlatformTrigger);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.SceneObject.TryGet(out PlayerObject _))
            EventHub.I.NotifyPlayerExitPlatform(PlatformTrigger);
    }

    /// <summary>
    /// For the prefix G, a slot named "G7" gives 7, while "Glow" gives null because the rest is no
    /// number.
    /// </summary>
    private static int? SegmentNumber(SkeletonSlot slot, char prefix) =>
        slot.Name.StartsWith(prefix) && int.TryParse(slot.Name.AsSpan(1), CultureInfo.InvariantCulture, out int number)
            ? number
            : null;

    /// <summary>
    /// Sorting by number puts G10 after G9; sorted as text it would land between G1 and G2 and the
    /// ring would fill out of order.
    /// </summary>
    private SkeletonSlot[] FindSegments(char prefix) =>
        [.. m_Ani.Slots.Where(slot => SegmentNumber(slot, prefix) != null).OrderBy(slot => SegmentNumber(slot, prefix))];

    private void PlayInactive()
    {
        m_Ani.SetAnimation(PlatformTrack, plat_unactivated_idle, true);
        m_Ani.SetAnimation(DecodedTrack, lightring_decoded, true);
    }

    private void PlayActive()
    {
        m_Ani.SetAnimation(PlatformTrack, plat_activated_idle, true);
        m_Ani.SetAnimation(DecodedTrack, lightring_decoded, true);
        m_Ani.SetAnimation(DecodingTrack, lightring_decoding, true);
    }

    private void PlayFinish() => m_Ani.SetAnimation(PlatformTrack, plat_finished_idle, true);

    private void OnPlatformStart(PlatformLevel.Trigger t)
    {
        // The hub tells all subscribed platforms, so each one answers only for its own trigger.
        if (t != PlatformTrigger)
            return;

        // The loops wait until the activation has played once; until then the decoding track stays
        // empty.
        m_Ani.SetAnimation(PlatformTrack, plat_activate, false).Completed += _ => PlayActive();
        m_Ani.ClearTrack(DecodingTrack);
    }

    private void OnPlatformStop(PlatformLevel.Trigger t)
    {
        if (t != PlatformTrigger)
            return;

        m_Ani.SetAnimation(PlatformTrack, plat_unactivate, false);
        m_Ani.AddAnimation(PlatformTrack, plat_unactivated_idle, true);
        m_Ani.SetAnimation(DecodedTrack, lightring_decoded, true);
    }

    private void OnPlatformFinish(PlatformLevel.Trigger t)
    {
        if (t != PlatformTrigger)
            return;

        m_Ani.SetAnimation(PlatformTrack, plat_finish, false).Completed += _ => PlayFinish();
        // Only the ring's animations end here; OnFrame goes on setting its attachments from the
        // progress.
        m_Ani.ClearTrack(DecodedTrack);
        m_Ani.ClearTrack(DecodingTrack);
    }

    private void OnGameFreeze(bool b)
    {
        // The pattern also fails for a null level, and it gates freezing and thawing alike.
        if (GameCore.I.Get<LevelManager>().CurrentLevel is { Start: true })
            m_Ani.TimeScale = b ? 0f : 1f;
    }
}
