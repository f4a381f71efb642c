namespace Orvix;

/// <summary>One piece of a skill's behaviour: a value, a timer, a trigger or a payload.</summary>
public abstract class PropertyComponent : IPoolItem
{
    /// <summary>Whether a component system ticks it; true only while it sits on an entity.</summary>
    public bool isActived;

    /// <summary>One more than its slot in the list of the component system that ticks its kind, once it has been placed there.</summary>
    internal int SystemSlot;

    public Skill Skill;

    /// <summary>The entity that carries this copy; null for the component that a skill itself holds.</summary>
    public GameEntity Owner { get; private set; }

    public virtual void OnGet() => onGet();

    public virtual void OnRelease()
    {
        onRelease();
        Owner = null;
    }

    public virtual void OnCreateAtSkill(Skill skill) => Skill = skill;

    /// <summary>Drops the subscriptions made in <see cref="OnCreateAtSkill"/>.</summary>
    public virtual void DetachSkill()
    {
    }

    /// <summary>Runs when the skill is switched on, and when a copy is placed on an entity.</summary>
    public virtual void Effect()
    {
    }

    public virtual void UnEffect()
    {
    }

    public virtual void SetOwner(GameEntity owner) => Owner = owner;

    /// <summary>Pooled kinds return to their pool; the others are simply dropped.</summary>
    public virtual void ReleaseToPool()
    {
    }

    protected virtual void onGet()
    {
    }

    protected virtual void onRelease() => SetOwner(null);
}
