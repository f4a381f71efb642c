/*
 * Builds a looping attack machine for a melee node, named by the node's UID, and registers it with
 * the AIStateMachineManager. States start animations and set flags on the actor; transitions poll
 * the actor's flags to learn when each phase is over. StopSkilAI destroys the machines listed
 * under an actor and takes them out of the manager.
 */
namespace Orvix;

/// <summary>State machines that run a monster's organ through its wind-up, release and back swing.</summary>
public static class NormalSkillAI
{
    private const string Check = "check";
    private const string WindUp = "skillfront";
    private const string Release = "skill";
    private const string BackSwing = "skillback";

    private static readonly Dictionary<string, StateMachine> StateMachines = [];
    private static readonly Dictionary<Actor, List<StateMachine>> ActorSkillMachines = [];

    static NormalSkillAI() => Statics.Join(() =>
    {
        StateMachines.Clear();
        ActorSkillMachines.Clear();
    });

    private static AIStateMachineManager Manager => GameCore.I.Get<AIStateMachineManager>();

    /// <summary>Monsters fight through their own AI machines; no organ machine is started here.</summary>
    public static void StartSkillAI(Actor actor)
    {
    }

    public static void StopSkilAI(Actor actor)
    {
        // Looks up and removes the entry in one step, so a repeated call for the same actor
        // returns here.
        if (!ActorSkillMachines.Remove(actor, out List<StateMachine> machines))
            return;

        foreach (StateMachine machine in machines)
        {
            machine.Destroy();
            Manager.Del(machine.Name);
        }
    }

    public static StateMachine CreateSkillAttackMachine(Actor actor, AttackSpeedComponent c, SkillNode melee)
    {
        CsvNPCSkillInfo info = CsvManager.Instance.GetCsvNPCSkillInfo(melee.ID);
        c.TimeDoneWaitAni = true;

        StateMachine machine = new(melee.UID);
        machine.NewState(Check).AsDefault(true);
        machine.NewState(WindUp).OnRunIn(_ =>
        {
            // A counter rather than a flag, so attacks of several organs can overlap on one actor;
            // entering the back swing takes this one off again.
            actor.SkillAtking++;
            actor.SkillCDDown = false;
            // Holds the attack timer through wind-up and release.
            c.Pause = true;
            actor.AtkCanMove = info.front_skill_can_move;
            EventHub.I.NotifylayActorSkillFrontAni(actor, melee);
        });
        machine.NewState(Release).OnRunIn(_ =>
        {
            actor.AtkCanMove = info.release_skill_can_move;
            EventHub.I.NotifyPlayActorSkillAni(actor, melee);
        });
        machine.NewState(BackSwing).OnRunIn(_ =>
        {
            EventHub.I.NotifylayActorSkillBackAni(actor, melee);
            // The timer resumes as the back swing begins, not when it ends. AtkCanMove is left as
            // the release state set it.
            c.Pause = false;
            actor.SkillAtking--;
        });

        // Wind-up clears SkillCDDown, so the loop waits here until it is set again and the actor
        // is ready.
        machine.Trans().From(Check).To(WindUp).When(_ => actor.ReadyAtk && actor.SkillCDDown);
        machine.Trans().From(WindUp).To(Release).When(_ => !actor.ActorFrontSkill);
        machine.Trans().From(Release).To(BackSwing).When(_ => !actor.ActorAtkAni);
        machine.Trans().From(BackSwing).To(Check).When(_ => !actor.ActorBackSkill);

        StateMachines[melee.UID] = machine;
        Manager.Add(machine);
        return machine;
    }
}
