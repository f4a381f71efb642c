/*
 * Fires the beam component from the boss once per Csv.skill_interval milliseconds and turns the
 * hits it reports into buffs. OnCreate has to run before the first period, because it caches both
 * components and hands CheckActor to the beam. Hits come back through EventHub, which is listened
 * to from SkillEffect until SkillUnEffect.
 */
namespace Orvix;

/// <summary>Keeps beams between the boss and certain allies; enemies that cross them get the skill's buff.</summary>
public abstract class PrincessBeamLink : PeriodicPassivity
{
    private BeamComponent BeamComponent;
    private BuffComponent BuffComponent;

    /// <summary>The actor rows of the allies.</summary>
    public abstract ReadOnlySpan<int> LinkIds { get; }

    protected override int IntervalMs => Csv.skill_interval;

    public override void OnCreate()
    {
        BeamComponent = GetComponent<BeamComponent>();
        BuffComponent = GetComponent<BuffComponent>();
        BeamComponent.CheckActorFunc = CheckActor;
    }

    public bool CheckActor(Actor sender, Actor target) => sender == Boss && LinkIds.Contains(target.Csv.id);

    protected override void OnPeriod() => BeamComponent.Effect(Boss, BossObj);

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnBeamHitActor += OnBeamHitActor;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnBeamHitActor -= OnBeamHitActor;
    }

    private void OnBeamHitActor(Skill skill, Actor sender, List<ActorObj> targets)
    {
        // Both kinds of link can listen to this one event, so each drops the hits of the other.
        if (skill != this)
            return;

        foreach (ActorObj target in targets)
        {
            if (!target.IsDead && ActorEx.IsEnemy(sender, target.Actor))
                BuffManager.I.AddBuff(BuffComponent, Boss, target.Actor);
        }
    }
}
