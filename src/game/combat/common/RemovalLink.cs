namespace Orvix;

/// <summary>Holds on to one entity at a time and calls back when that entity returns to its pool.</summary>
public sealed class RemovalLink(Action onRemoved)
{
    public GameEntity Entity { get; private set; }

    public void Set(GameEntity entity)
    {
        if (Entity != null)
            Entity.onRemoveActions -= onRemoved;

        Entity = entity;
        if (entity != null)
            entity.onRemoveActions += onRemoved;
    }
}
