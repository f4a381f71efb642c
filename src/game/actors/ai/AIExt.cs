/*
 * Ties an actor to its machine through a name taken from its UIDText, under which SMMgr looks it
 * up. StartAI seeks a machine by that name, has CreateAI build one from the actor's ai_type if
 * there is none, and starts the result; StopAI removes and destroys it. SMMgr must be set before
 * these lookups. The shared actions call the Notify methods, which hand move orders to EventHub.
 */
namespace Orvix;

/// <summary>Builds, starts and stops the state machine of an actor. The AI moves nothing itself: it raises notices.</summary>
public static partial class AIExt
{
    public static AIStateMachineManager SMMgr;

    static AIExt() => Statics.Join(() => SMMgr = null);

    /// <summary>
    /// Boss kinds cast the actor, so giving one to an actor that is not a Boss throws
    /// InvalidCastException; a kind without a case yields null, and StartAI then starts nothing.
    /// </summary>
    public static StateMachine CreateAI(this Actor a) => a.Csv.ai_type switch
    {
        AIType.Chase => Chase(a),
        AIType.ChaseAttack => ChaseAttack(a),
        AIType.ChaseEscapeAttack => ChaseEscapeAttack(a),
        AIType.FollowPlayer => FollowPlayer(a),
        AIType.ExplosiveBot => ExplosiveBot(a),
        AIType.ExplosiveChild => ExplosiveChild(a),
        AIType.GeneralSkill => NormalSkillAttack(a),
        AIType.OnlySkill => OnlySkillNoAttack(a),
        AIType.Feed => Feed(a),
        AIType.GardeningOffspring => GardeningOffspring(a),
        AIType.VineBlock => VineBlock(a),
        AIType.Gardening => Gardening(a),
        AIType.GhostShadowsBoss => GhostFaceBoss((Boss)a),
        AIType.Monarch => CarnalMonarchAI((Boss)a),
        AIType.MonarchDemo => CarnalMonarchDemoAI((Boss)a),
        AIType.PrincessVivine => PrincessVivineAI((Boss)a),
        AIType.TheBlazePrince => TheBlazePrinceAI((Boss)a),
        AIType.Omniscient => Omniscient((Boss)a),
        _ => null,
    };

    public static StateMachine GetAIStateMachine(this Actor a) => SMMgr.Get(MachineName(a));

    public static StateMachine MakeSureSM(this Actor a)
    {
        // Add throws on a name already held, so a repeated call must return the first machine.
        if (GetAIStateMachine(a) is { } existing)
            return existing;

        StateMachine sm = new(MachineName(a));
        SMMgr.Add(sm);
        return sm;
    }

    public static void StartAI(this Actor a) => (GetAIStateMachine(a) ?? CreateAI(a))?.Start();

    public static void StopAI(this Actor a) => SMMgr.Del(MachineName(a));

    public static void NotifyActorAIMove(this Actor a, float x, float y) =>
        EventHub.I.NotifyActorAIMove(a, x, y, a.ActorData.CurMoveSpeed);

    public static void NotifyActorAIKeepMoving(this Actor a, bool b) => EventHub.I.NotifyActorAIKeepMoving(a, b);

    public static void NotifyActorAIEscape(this Actor a, float x, float y) => EventHub.I.NotifyActorAIEscape(a, x, y);

    /// <summary>Starts a transition between two states; within a state they are tried in the order they were made.</summary>
    internal static StateTransition Go(this StateMachine sm, string from, string to) => sm.Trans().From(from).To(to);

    private static string MachineName(Actor a) => a.ActorData.UIDText;
}
