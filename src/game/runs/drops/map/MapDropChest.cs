/*
 * Runs the reward chest from landing to empty. Leaving the born state enables the collider, a
 * touch starts the opening animation, and that animation's event starts the throw. Late updates
 * then emit one particle per drop and carry each map item along with its particle until none is
 * left, when the items can be picked up. A jackpot chest shows its drops in a UI instead and
 * throws nothing.
 */
namespace Orvix;

/// <summary>The chest with a level's rewards: opens at a touch and throws its drops out along a stream of particles.</summary>
public class MapDropChest : Behaviour, ILateUpdate
{
    public const string BornState = "born";
    public const string ActiveState = "active";
    public const string FinishState = "finish";

    private static readonly Comparer<Particle> s_OldestFirst = Comparer<Particle>.Create((a, b) => LifeLeft(a).CompareTo(LifeLeft(b)));

    private readonly List<MapDropItem> m_Items = [];

    [Bind] private ParticleEmitter m_PS;
    [Bind] private Animator m_Ani;
    [Bind] private AnimatorController m_Normal;
    [Bind] private AnimatorController m_Jackpot;
    [Bind] private Collider m_Collider;
    [Bind] private ChestAniObj m_ChestAniObj;
    [Bind(Optional = true)] private float m_Interval = 0.1f;
    private int m_Count = 10;
    private bool m_Emitting;
    private bool m_Tracing;
    private float m_Elapsed;
    private bool m_Opened;
    private int m_Emitted;
    private Particle[] m_Particles;
    private List<DropItem> m_DropItems;
    private bool m_IsJackpot;

    public bool Opened => m_Opened;

    /// <summary>Down on the floor and open to a touch, or already opened: no longer falling in.</summary>
    public bool Landed => m_Opened || m_Collider.Enabled;

    public void InitChestAni(List<DropItem> dropItems, TrialDropType trialDropType) =>
        InitChestAni(dropItems, trialDropType == TrialDropType.SuperMixed);

    /// <summary>
    /// Must come before the chest is opened, with at least one drop in the list, since the first
    /// throw reads entry 0.
    /// </summary>
    public void InitChestAni(List<DropItem> dropItems, bool isJackport)
    {
        m_Ani.Controller = isJackport ? m_Jackpot : m_Normal;
        m_IsJackpot = isJackport;
        m_DropItems = dropItems;
        m_Count = dropItems.Count;
    }

    public void PlayActiveAni()
    {
        if (m_Opened)
            return;

        m_Ani.Play(ActiveState);
        m_Opened = true;
        // An opened chest no longer needs to be kept in sight.
        if (m_Ani.SceneObject.Get<KeptInSight>() is { } sight)
            sight.Enabled = false;
        if (m_IsJackpot)
        {
            UIManager.Instance.ShowUI<UIJackpotChest>().ShowUI(m_DropItems);
            return;
        }

        m_Emitted = 0;
        m_Particles = new Particle[m_Count];
    }

    public void PlayFinishAni() => m_Ani.Play(FinishState);

    /// <summary>The map's drops are being cleared: the chest must neither add to them nor move those it threw.</summary>
    public void StopThrowing()
    {
        m_Opened = true;
        m_Emitting = m_Tracing = false;
        // Without this, an animation event still to come would start the throw again.
        m_ChestAniObj.OnDropItems = null;
    }

    public void OnLateUpdate()
    {
        if (m_Emitting)
            EmitParticles();
        if (m_Tracing)
            Tracing();
    }

    protected override void OnCreated()
    {
        GameDriver.I.RegLateUpdate(this, true);
        EventHub.I.OnGameFreeze += OnGameFreeze;
        m_ChestAniObj.OnDropItems = OnDropItems;
        m_Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) =>
        {
            if (state.IsName(BornState))
                m_Collider.Enabled = true;
        });
    }

    protected override void OnDestroyed()
    {
        GameDriver.I?.RegLateUpdate(this, false);
        EventHub.I.OnGameFreeze -= OnGameFreeze;
    }

    protected override void OnTriggerBegin(Collider other) => PlayActiveAni();

    /// <summary>
    /// A particle with no lifetime left to report sorts last, and so is matched with the newest
    /// item.
    /// </summary>
    private static float LifeLeft(Particle particle) => particle.RemainingLifetime > 0f ? particle.RemainingLifetime : float.MaxValue;

    private void OnDropItems()
    {
        // A jackpot chest returned from PlayActiveAni before its particle buffer was made, so it
        // must not start tracing.
        if (!m_IsJackpot)
            m_Emitting = m_Tracing = true;
    }

    private void EmitParticles()
    {
        m_Elapsed += Time.Delta;
        // At the default interval of 0.1 the third drop waits until more than 0.2 seconds have
        // passed. At most one leaves per frame, so a long frame is made up for over the next ones.
        if (m_Elapsed <= m_Interval * m_Emitted)
            return;

        m_PS.Emit(1);
        MapDropItem item = MapSceneManager.CurMap.GetDropItem(m_DropItems[m_Emitted]);
        item.PickUpEnable = false;
        item.SetPos(m_PS.SceneObject.Position);
        m_Items.Add(item);
        m_Emitting = ++m_Emitted < m_DropItems.Count;
    }

    private void Tracing()
    {
        int live = m_PS.GetParticles(m_Particles);
        Array.Sort(m_Particles, 0, live, s_OldestFirst);
        for (int i = 0; i < live; i++)
        {
            // Older particles die first, so the live ones belong to the latest items: with 5
            // emitted and 3 alive, the oldest live particle moves item 2 and the newest item 4.
            // Items whose particles are gone stay where they were last put.
            SceneObject item = m_Items[m_Emitted - live + i].SceneObject;
            item.Position = m_Particles[i].Position + m_PS.SceneObject.Position;
            item.LocalScale = new Vector2(m_Particles[i].Size);
        }

        // A long frame can leave the air empty between two throws.
        if (live == 0 && !m_Emitting)
            TracingEnd();
    }

    private void TracingEnd()
    {
        m_Tracing = false;
        // Items are locked while in flight and must be released before the automatic pick-up is
        // announced.
        foreach (MapDropItem item in m_Items)
            item.PickUpEnable = true;
        EventHub.I.NotifyDropItemAutoPickUp(m_Items);
        PlayFinishAni();
    }

    private void OnGameFreeze(bool freeze)
    {
        // Flying items copy their particles' positions, so pausing the emitter holds them in the
        // air as well.
        if (freeze)
            m_PS.Pause();
        else
            m_PS.Play();
    }
}
