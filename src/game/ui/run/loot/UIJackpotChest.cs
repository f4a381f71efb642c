/*
 * Plays the opening of a jackpot chest, driven by animation states. ShowUI starts the chest
 * animation, and leaving that state starts StartDropIconAni. From then on each late frame may emit
 * one particle with its icon, and moves the icons along with the living particles. The last item
 * triggers the Death animation, and leaving that state closes the screen and hands the items over.
 * ShowUI needs at least one item, since Emit takes one before it checks the count.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>Opens a jackpot chest: its items fly out one by one, each riding a particle, and are then handed over.</summary>
public class UIJackpotChest : UIMain
{
    public const string Active = "Active";
    public const string ActiveIdle = "ActiveIdle";
    public const string Death = "Death";
    public const string DeathIdle = "DeathIdle";

    private const string ChestOpening = "active";

    [Bind] private Animator m_Ani;
    [Bind] private Animator m_ChestAni;
    [Bind] private ParticleEmitter m_PS;
    [Bind] private SceneObject m_IconParentTrans;
    [Bind] private AutoAudioPlayer m_AutoSoundEffectPlayer;
    [Bind(Optional = true)] private float m_Interval = 0.1f;

    private readonly List<JackpotItemIcon> m_ItemIcons = [];
    private PartPool<JackpotItemIcon> m_IconPool;
    private List<DropItem> m_DropItems;
    private Particle[] m_Particles;
    private int m_Count = 10;
    /// <summary>
    /// Both the number of icons already out and the index of the next item.
    /// </summary>
    private int m_Emitted;
    private float m_Elapsed;
    private bool m_Emitting;
    private bool m_Tracing;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_IconPool = new PartPool<JackpotItemIcon>(() => AssetManager.LoadGeneralUnits<JackpotItemIcon>(true, m_IconParentTrans));
        m_ChestAni.Regist(StateType.OnStateExit, OnChestAniStateExit);
        m_Ani.Regist(StateType.OnStateExit, OnUIAniStateExit);
        m_Ani.Regist(StateType.OnStateEnter, OnUIAniStateEnter);
    }

    public void ShowUI(List<DropItem> dropItems)
    {
        m_DropItems = dropItems;
        m_Count = dropItems.Count;
        m_ChestAni.Play(ChestOpening);
        m_AutoSoundEffectPlayer.Stop();
    }

    /// <summary>
    /// Emptying the icon list matters for the next opening, as Trace expects an icon's index to
    /// equal the order in which it was emitted.
    /// </summary>
    public override void CloseUI()
    {
        base.CloseUI();
        m_Emitting = false;
        TracingEnd();
        m_IconPool.ReleaseAll(m_ItemIcons);
        m_AutoSoundEffectPlayer.Stop();
    }

    public void TracingEnd() => m_Tracing = false;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_Emitting)
            Emit();

        if (m_Tracing)
            Trace();
    }

    private void StartDropIconAni()
    {
        m_Emitting = true;
        m_Tracing = true;
        // One particle is emitted for each item, so m_Count places are enough.
        m_Particles = new Particle[m_Count];
        m_Emitted = 0;
        m_Elapsed = 0f;
    }

    private void Emit()
    {
        m_Elapsed += Time.Delta;
        // At an interval of 0.1 the first item leaves as soon as any time has passed, the second
        // after 0.1 seconds and the third after 0.2. A long frame still releases only one, and the
        // following frames catch up.
        if (m_Elapsed <= m_Interval * m_Emitted)
            return;

        m_PS.Emit(1);
        // The icon is added in the same frame as its particle; Trace pairs them by count and would
        // go wrong if one came without the other.
        var icon = m_IconPool.Get();
        icon.ShowData(m_DropItems[m_Emitted++]);
        m_ItemIcons.Add(icon);
        if (m_Emitted < m_Count)
            return;

        m_Emitting = false;
        m_Ani.SetTrigger(Death);
    }

    /// <summary>All particles live equally long, so the living ones, oldest first, carry the latest icons.</summary>
    private void Trace()
    {
        int alive = m_PS.GetParticles(m_Particles);
        m_Particles.AsSpan(0, alive).Sort(static (a, b) => LifetimeOrder(a).CompareTo(LifetimeOrder(b)));
        for (int i = 0; i < alive; i++)
        {
            // With 6 emitted and 4 alive, the living particles belong to icons 2 to 5, the oldest
            // first.
            SceneObject icon = m_ItemIcons[m_Emitted - alive + i].SceneObject;
            icon.Position = m_PS.SceneObject.ToWorld(m_Particles[i].Position);
            icon.LocalScale = new Vector2(m_Particles[i].Size);
            icon.Right = m_Particles[i].Velocity.Rotated(-90f);
        }

        // While items are still to come, tracing goes on even if no particle is alive at the
        // moment.
        m_Tracing = alive > 0 || m_Emitting;
    }

    /// <summary>Shortest remaining life first; a particle that has run out goes last.</summary>
    private static float LifetimeOrder(Particle particle) =>
        particle.RemainingLifetime > 0f ? particle.RemainingLifetime : float.MaxValue;

    private void OnChestAniStateExit(AnimatorStateInfo info, int layer)
    {
        // Only the end of the opening state counts; leaving any other state of the chest starts
        // nothing.
        if (info.IsName(ChestOpening))
            StartDropIconAni();
    }

    private void OnUIAniStateEnter(AnimatorStateInfo info, int layer)
    {
        if (info.IsName(ActiveIdle))
            m_AutoSoundEffectPlayer.Play();
        else if (info.IsName(Death))
            m_AutoSoundEffectPlayer.Stop();
    }

    private void OnUIAniStateExit(AnimatorStateInfo info, int layer)
    {
        if (!info.IsName(Death))
            return;

        CloseUI();
        // CloseUI leaves m_DropItems in place, so the items can still be handed over after the
        // screen has closed.
        EventHub.I.NotifyDropAllItemsAndAutoPickUp(m_DropItems);
    }
}
