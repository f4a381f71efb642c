namespace Orvix;

/// <summary>Collects the components of one kind as they are placed on entities, to advance them all in one loop.</summary>
public abstract class TimeDriveEntityComponentSystem<T> : Component, IUpdate where T : PropertyComponent
{
    private const int InitialRoom = 128;

    protected readonly HashSet<T> ComponentsHash = new(InitialRoom);

    /// <summary>Removed components are only flagged and come back from their pool, so this never shifts under a walk.</summary>
    protected readonly List<T> Components = new(InitialRoom);

    /// <summary>Whether a removed component leaves the collections instead of being flagged.</summary>
    protected bool RemoveOnUneffect { get; set; }

    public override void Init()
    {
        base.Init();
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnProperetyEffect += OnProperetyEffect;
        EventHub.I.OnProperetyunEffect += OnProperetyunEffect;
        InitInside();
    }

    public virtual void OnUpdate(float deltaTime) => UpdateInside(deltaTime);

    protected virtual void InitInside()
    {
    }

    protected virtual void UpdateInside(float dt)
    {
    }

    private void OnProperetyEffect(GameEntity entity, PropertyComponent c)
    {
        if (c is not T component)
            return;

        if (ComponentsHash.Add(component))
            Components.Add(component);
        component.isActived = true;
    }

    private void OnProperetyunEffect(GameEntity entity, PropertyComponent c)
    {
        if (c is not T component || !ComponentsHash.Contains(component))
            return;

        if (RemoveOnUneffect)
        {
            Components.Remove(component);
            ComponentsHash.Remove(component);
        }
        else
        {
            component.isActived = false;
        }
    }
}
