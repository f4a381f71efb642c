namespace Orvix;

/// <summary>Collects the components of one kind as they are placed on entities, to advance them all in one loop.</summary>
public abstract class TimeDriveEntityComponentSystem<T> : Component, IUpdate where T : PropertyComponent
{
    private const int InitialRoom = 128;
    private const int SlotsAWord = 64;

    /// <summary>
    /// Every component ever placed, in the order first placed. A removed one is only flagged and comes back from its pool,
    /// so this never shifts under a walk: a component keeps its slot for good.
    /// </summary>
    protected readonly List<T> Components = new(InitialRoom);

    // Which slots hold a component on an entity, a bit each, as its isActived says. Most of a crowd's slots hold
    // components waiting in their pools, scattered in memory; a walk that asks here first reads only those that tick.
    private ulong[] m_Ticking = new ulong[InitialRoom / SlotsAWord];

    public override void Init()
    {
        base.Init();
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnProperetyEffect += OnProperetyEffect;
        EventHub.I.OnProperetyunEffect += OnProperetyunEffect;
        InitInside();
    }

    public virtual void OnUpdate(float deltaTime) => UpdateInside(deltaTime);

    /// <summary>Whether the component in a slot of <see cref="Components"/> sits on an entity now.</summary>
    protected bool Ticks(int slot) => (m_Ticking[slot / SlotsAWord] & (1UL << slot)) != 0;

    protected virtual void InitInside()
    {
    }

    protected virtual void UpdateInside(float dt)
    {
    }

    // A component's slot here, or -1. The number it carries may be another system's, or another game's: only the
    // component at that slot of this list proves it.
    private int SlotOf(T component)
    {
        int slot = component.SystemSlot - 1;
        return (uint)slot < (uint)Components.Count && Components[slot] == component ? slot : -1;
    }

    private void OnProperetyEffect(GameEntity entity, PropertyComponent c)
    {
        if (c is not T component)
            return;

        int slot = SlotOf(component);
        if (slot < 0)
        {
            slot = Components.Count;
            component.SystemSlot = slot + 1;
            Components.Add(component);
            if (m_Ticking.Length * SlotsAWord < Components.Count)
                Array.Resize(ref m_Ticking, m_Ticking.Length * 2);
        }

        component.isActived = true;
        m_Ticking[slot / SlotsAWord] |= 1UL << slot;
    }

    private void OnProperetyunEffect(GameEntity entity, PropertyComponent c)
    {
        if (c is not T component || SlotOf(component) is not (>= 0 and int slot))
            return;

        component.isActived = false;
        m_Ticking[slot / SlotsAWord] &= ~(1UL << slot);
    }
}
