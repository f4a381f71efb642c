/*
 * Delivers a melee hit after a delay without showing a strike. Create queues the record with its
 * delay in a shared updater, and Resolve then runs the same MeleeStrike test that visible strikes
 * use.
 */
namespace Orvix;

/// <summary>A strike without a scene object: it hits when the template's strike would have.</summary>
public readonly record struct SimulationMeleeData(
    MeleeComponent meleeCom, RangeComponent rangeCom, Actor sender, Vector2 position, Vector2 direction) : ISimulatedHit
{
    private static SimulationMeleeUpdater updater;

    static SimulationMeleeData() => Statics.Join(() => updater = null);

    public static void Create(MeleeComponent component, Actor atker, Vector2 pos, Vector2 dir, float time)
    {
        // The updater is made on first need, and again once the reset joined to Statics has
        // cleared the field.
        if (!updater.Exists())
            updater = GameDriver.I.SceneObject.Add<SimulationMeleeUpdater>();

        updater.Add(new SimulationMeleeData(component, component.Skill.GetComponent<RangeComponent>(), atker, pos, dir), time);
    }

    /// <summary>
    /// Uses the place and direction given to Create, even if the attacker has moved since.
    /// </summary>
    public void NotifyCalMeleeSkillDamage() => MeleeStrike.Hit(rangeCom.ShapeType, meleeCom, rangeCom, sender, position, direction);

    void ISimulatedHit.Resolve() => NotifyCalMeleeSkillDamage();

    /// <summary>Counts down the simulated strikes.</summary>
    public sealed class SimulationMeleeUpdater : SimulationUpdater<SimulationMeleeData>;
}
