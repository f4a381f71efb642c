/*
 * Applies one of four effects, chosen by MuscleType, by adding buffs through BuffManager. Dash,
 * ghost state and shell go to the actor that triggered the skill, while freeze goes to the enemies
 * around that actor. The trigger is kept in a field during a firing, since the target filter reads
 * it. The shell amount is worked out beforehand, at creation and whenever the hub's refresh event
 * is raised.
 */
namespace Orvix;

/// <summary>Gives the actor that it is fired at a dash, the ghost state or a shell, or freezes that actor's enemies.</summary>
public class MuscleComponent : PropertyComponent, IEffectComponent, IeffectCheck
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action m_OnRefreshMuscleComponentHandler;

    public const int ShellBuffId = 14;

    public MuscleType MuscleType;

    /// <summary>World units that a dash covers within the skill's duration.</summary>
    public float distance;

    public int orlShell;
    public float geneAddShellScale;
    public int Shell;
    public SkillNode SkillNode;

    private ActorObj triggerObj;

    /// <summary>
    /// Dash and Shell read this, so their skills must carry a DurationComponent.
    /// </summary>
    private float Duration => Skill.GetComponent<DurationComponent>().Duration;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        // The hub holds this component through the handler until DetachSkill, so each creation
        // needs its detach.
        EventHub.I.OnRefreshMuscleComponent += m_OnRefreshMuscleComponentHandler ??= OnRefreshMuscleComponent;
        OnRefreshMuscleComponent();
    }

    public override void DetachSkill() => EventHub.I.OnRefreshMuscleComponent -= m_OnRefreshMuscleComponentHandler;

    public void Effect(Actor sender, GameEntity trigger)
    {
        triggerObj = trigger as ActorObj;
        // A trigger that is null, dead or not an ActorObj ends the firing before the node is
        // triggered.
        if (triggerObj is not { IsDead: false })
            return;

        switch (MuscleType)
        {
            case MuscleType.Dash:
                GiveOwnBuff(sender, triggerObj.Actor, SetDashSpeed);
                break;
            case MuscleType.GhostState:
                GiveOwnBuff(sender, triggerObj.Actor, null);
                break;
            case MuscleType.Shell:
                BuffManager.I.AddBuff(ShellBuffId, Skill, sender, triggerObj.Actor, Duration, Shell, 1, null, false);
                break;
            case MuscleType.Freeze:
                FreezeEnemies(sender);
                break;
        }

        SkillNode?.NodeTrigger(sender);
    }

    /// <summary>
    /// Tests whether the effect would add anything: a shell is refused while the actor still
    /// carries a ShdBuff. Effect does not repeat these tests, apart from the one for a living
    /// actor.
    /// </summary>
    public bool CheckEffectCondition(Actor sender, GameEntity trigger) => trigger is ActorObj { IsDead: false } obj && MuscleType switch
    {
        MuscleType.Dash => obj.CanDash(),
        MuscleType.GhostState => !obj.Actor.ActorData.IsGhostState,
        MuscleType.Shell => !obj.Actor.Buffs.Exists(buff => buff is ShdBuff),
        _ => false,
    };

    private bool IsValidTarget(ActorObj a) => !a.IsDead && ActorEx.IsEnemy(triggerObj.Actor, a.Actor);

    private bool IsInvalidTarget(ActorObj a) => !IsValidTarget(a);

    private void GiveOwnBuff(Actor sender, Actor target, Action<ActorBuff> beforeExecute) =>
        BuffManager.I.AddBuff(Skill.GetComponent<BuffComponent>(), sender, target, 1, beforeExecute, false);

    /// <summary>
    /// A distance of 6 over 0.5 seconds gives a speed of 12. The cast requires that the skill's
    /// BuffComponent yield a DashBuff when the type is Dash.
    /// </summary>
    private void SetDashSpeed(ActorBuff buff) => ((DashBuff)buff).speed = distance / Duration;

    private void FreezeEnemies(Actor sender)
    {
        List<ActorObj> targets = MapEx.TakeOutActorObjList();
        float range = Skill.GetComponent<RangeComponent>().Range;
        // Copied into the borrowed list, so that the filtering below works on that list alone.
        // Enmity is judged from the triggering actor, not from the sender.
        targets.AddRange(MapEx.GetRangeTarget(MapSceneManager.CurMap, triggerObj.GetPos(), range));
        targets.RemoveAll(IsInvalidTarget);
        foreach (ActorObj target in targets)
            GiveOwnBuff(sender, target.Actor, null);
        MapEx.PutBackActorObjList(targets);
    }

    private void OnRefreshMuscleComponent()
    {
        // The cast drops the fraction: a base of 25 with a scale of 0.5 gives 37.5, hence 37. A
        // changed scale has no effect until this runs again.
        Shell = (int)((1 + geneAddShellScale) * orlShell);
        Skill.SetShowPropertie("add_shell", Shell);
    }
}
