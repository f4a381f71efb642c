/*
 * Passes an event of the parent organ on to NotifyComponent, the effect that this organ sets off.
 * Callers use one of the two EffectInside overloads, with an entity or with a bare position, and
 * both drop the call unless the given skill is the parent of SkillNode. A call that passes runs
 * the effect at once, then AfterFiring tells the EventHub and may queue repeats on a timer.
 * DetachSkill clears SkillNode, and from then on the parent check fails.
 */
namespace Orvix;

/// <summary>Fires its organ where something of the parent organ ends: a bullet, a beam, a summon, a buff or a victim.</summary>
public partial class MarkComponent : PropertyComponent, ITriggerNode
{
    private const float RepeatInterval = 0.1f;

    public SkillNode SkillNode;
    public MarkNodeType MarkType;

    /// <summary>The parent's hits on bosses and elites fire the organ too.</summary>
    public bool AffixHitBossTrigger;

    /// <summary>The organ never fires.</summary>
    public bool AffixDisabled;

    private readonly Dictionary<Actor, List<DamageMark>> DamageMarks = [];

    public IEffectComponent NotifyComponent { get; set; }

    /// <summary>
    /// Null when the effect cannot work without a target; a shot at a bare position then has no
    /// effect, yet still goes through AfterFiring.
    /// </summary>
    public IEffectComponentWithNoTarget NotifyComponentWithNoTarget => NotifyComponent as IEffectComponentWithNoTarget;

    public static DamageMark CreateDamageMark(Actor sender, Skill s) => new(sender, s);

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
    }

    public override void DetachSkill() => SkillNode = null;

    /// <summary>Fires at an entity, provided that <paramref name="s"/> is the parent organ.</summary>
    public void EffectInside(Actor sender, GameEntity entity, Skill s, int extraCount = 0)
    {
        if (AffixDisabled || !IsParent(s))
            return;

        if (sender == null || entity == null)
        {
            Log.Info($"error at markcomponent,targetObj == null {entity == null},sender == null {sender == null}");
            return;
        }

        NotifyComponent?.Effect(sender, entity);
        AfterFiring(sender, entity, entity.GetPos(), extraCount);
    }

    public void EffectInside(Actor sender, Vector2 pos, Skill s, int extraCount = 0)
    {
        if (AffixDisabled || !IsParent(s))
            return;

        if (sender == null)
        {
            Log.Info($"error at markcomponent, sender == null {true}");
            return;
        }

        NotifyComponentWithNoTarget?.EffectWithNoTarget(sender, pos);
        AfterFiring(sender, null, pos, extraCount);
    }

    private bool IsParent(Skill skill) => skill != null && skill == SkillNode?.ParentNode;

    private void AfterFiring(Actor sender, GameEntity entity, Vector2 pos, int extraCount)
    {
        // Noted now, so that a delayed repeat can tell whether the object still stands for the
        // same entity.
        int version = entity?.Version ?? 0;
        EventHub.I.NotifyParallelTriggerEffect(SkillNode, sender, entity as ActorObj, pos);
        // An extraCount of 2 and a successful roll give 3 repeats, 0.1 seconds apart within 0.3
        // seconds.
        int repeats = extraCount + (Skill.RollRepeat() ? 1 : 0);
        if (repeats > 0)
            ScheduleRepeats(repeats, sender, entity, version, pos);
    }

    private void ScheduleRepeats(int count, Actor sender, GameEntity entity, int version, Vector2 pos) =>
        Skill.AddTimeTask(count * RepeatInterval, null, RepeatInterval, () =>
        {
            // An entity that has gone or changed its version is not hit; the repeat goes to the
            // position of the first shot.
            if (entity is { active: true } && entity.Version == version)
                NotifyComponent?.Effect(sender, entity);
            else
                NotifyComponentWithNoTarget?.EffectWithNoTarget(sender, pos);
        });
}
