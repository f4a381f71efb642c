/*
 * Delivers a ray's hit after a delay without showing the ray. One Create overload queues a hit on
 * a target, the other a blast around a spot, and both take their timing from the ray's template.
 * NotifyDamage tells the two apart by the range.
 */
namespace Orvix;

/// <summary>A ray without a scene object: it hits when the template's ray would have.</summary>
public readonly record struct SimulationRayData(Skill raySkill, Actor atker, ActorObj target, float range, Vector2 position)
    : ISimulatedHit
{
    private const float StackDistance = 0.1f;
    /// <summary>
    /// Negative, so that the range test in NotifyDamage sends the record to the single-target
    /// branch.
    /// </summary>
    private const float SingleTarget = -1;

    private static SimulationRayUpdater updater;

    /// <summary>
    /// Remembers which use of the target object was aimed at; if the version has changed by the
    /// time of the hit, the hit is dropped.
    /// </summary>
    private readonly int m_TargetVersion = target?.Version ?? 0;

    static SimulationRayData() => Statics.Join(() => updater = null);

    private static SimulationRayUpdater Updater =>
        updater.Exists() ? updater : updater = GameDriver.I.SceneObject.Add<SimulationRayUpdater>();

    public static void Create(string resName, Skill raySkill, Actor atker, ActorObj obj) =>
        Updater.Add(new SimulationRayData(raySkill, atker, obj, SingleTarget, obj.GetPos()), Updater.TemplateOf(resName).calTime);

    public static void Create(string resName, Skill raySkill, Actor atker, Vector2 pos, float range, int count)
    {
        // The blast appears after DelayTime and hits aoeCalTime later: 0.5 and 0.2 give 0.7
        // seconds.
        float delay = Updater.TemplateOf(resName).aoeCalTime + raySkill.GetComponent<RayComponent>().DelayTime;
        Updater.Add(new SimulationRayData(raySkill, atker, null, range, pos), delay);
    }

    public bool CanStack(Skill skill, Vector2 pos) => raySkill == skill && Vector2.Distance(position, pos) < StackDistance;

    public void NotifyDamage()
    {
        // An area ray needs no target. In the other branch a missing target gives a null version,
        // which equals no number, so nothing is hit.
        if (range > 0)
            ActorRayEffect.Blast(raySkill, atker, position, range);
        else if (target?.Version == m_TargetVersion && HitTargets.IsValidTarget(target, atker, raySkill))
            EventHub.I.NotifyOnRaySkillHitActor(raySkill, atker, target);
    }

    void ISimulatedHit.Resolve() => NotifyDamage();

    /// <summary>Counts down the simulated rays.</summary>
    public sealed class SimulationRayUpdater : SimulationUpdater<SimulationRayData>
    {
        private readonly Dictionary<string, ActorRayEffect> m_Templates = [];

        public ActorRayEffect TemplateOf(string resName)
        {
            // Each template is loaded once per name and then kept, since only its timings are read
            // here.
            if (!m_Templates.TryGetValue(resName, out ActorRayEffect ray))
                m_Templates[resName] = ray = AssetManager.LoadRayEffect(resName, false, null).Get<ActorRayEffect>();

            return ray;
        }
    }
}
