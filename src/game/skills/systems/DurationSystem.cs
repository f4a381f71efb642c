/*
 * Adds the frame time to each lifetime that sits on an entity and is neither frozen nor ended, and
 * calls EntityTimeEnd once no time is left. An aura reset arrives as an event instead and restarts
 * a matching lifetime.
 */
namespace Orvix;

/// <summary>Advances the lifetimes of entities and ends those that have run out.</summary>
public class DurationSystem : TimeDriveEntityComponentSystem<DurationComponent>
{
    protected override void InitInside() => EventHub.I.OnAuraReset += OnAuraReset;

    protected override void UpdateInside(float dt)
    {
        // Walks by index because a component placed during the loop is appended to Components,
        // which would break an enumerator.
        for (int i = 0; i < Components.Count; i++)
        {
            if (!Ticks(i))
                continue;

            DurationComponent lifetime = Components[i];
            if (lifetime.Freeze || lifetime.end)
                continue;

            lifetime.Count += dt;
            if (lifetime.LeftTime <= 0)
                lifetime.EntityTimeEnd();
        }
    }

    private void OnAuraReset(Skill createSkill, Skill effectiveSkill, GameEntity entity)
    {
        foreach (DurationComponent lifetime in Components)
        {
            if (lifetime.Skill == createSkill && lifetime.Owner == entity)
            {
                lifetime.ResetDuration();
                // One reset restarts one lifetime, the first match in slot order.
                return;
            }
        }
    }
}
