/*
 * Translates between the state and parameter enums and the lower-case names that animators know
 * them by. ActorAnimator goes from type to name to play a state, while a SpriteSequencesAnimator
 * state left without a type gets one from its name. Both directions read one state table, so a new
 * state needs an entry there before it can be played by type or recognised.
 */
namespace Orvix;

/// <summary>The names that animation states and parameters have in the controllers.</summary>
public static class AnimatorStateExtension
{
    // "bornidle" comes after "born" and "idle": of the names found in a text, the last one wins.
    private static readonly OrderedDictionary<ActorAniStateType, string> ActorStateNameDic = new()
    {
        [ActorAniStateType.Born] = "born",
        [ActorAniStateType.Idle] = "idle",
        [ActorAniStateType.Move] = "move",
        [ActorAniStateType.Dash] = "dash",
        [ActorAniStateType.Death] = "death",
        [ActorAniStateType.ChangeState] = "trans_to_p2",
        [ActorAniStateType.Skill1] = "skill1",
        [ActorAniStateType.ReadyBattle] = "ready",
        [ActorAniStateType.BornIdle] = "bornidle",
        [ActorAniStateType.Gainloot] = "gainloot",
        [ActorAniStateType.Release] = "release",
        [ActorAniStateType.Empty] = "empty",
    };

    private static readonly Dictionary<ActorAniParamType, string> ActorParamNameDic = new()
    {
        [ActorAniParamType.BornSpeed] = "born_speed",
        [ActorAniParamType.IdleSpeed] = "speed",
        [ActorAniParamType.DeathSpeed] = "dead_speed",
        [ActorAniParamType.DeathTrigger] = "death",
    };

    /// <summary>
    /// Undefine has no entry, so passing it throws KeyNotFoundException.
    /// </summary>
    public static string ToName(this ActorAniStateType type) => ActorStateNameDic[type];

    public static int ToHash(this ActorAniStateType type) => Animator.Hash(ToName(type));

    public static string ToName(this ActorAniParamType type) => ActorParamNameDic[type];

    public static int ToHash(this ActorAniParamType type) => Animator.Hash(ToName(type));

    /// <summary>
    /// Compares whole names against the table, so true does not mean that a given controller has
    /// the state.
    /// </summary>
    public static bool HasState(string name) => ActorStateNameDic.ContainsValue(name);

    public static ActorAniStateType ToStateType(string name)
    {
        ActorAniStateType found = ActorAniStateType.Undefine;
        foreach ((ActorAniStateType type, string stateName) in ActorStateNameDic)
        {
            // A case-sensitive substring test: "skill12" contains "skill1" and gives Skill1, while
            // "Born" matches nothing and stays Undefine.
            if (name.Contains(stateName, StringComparison.Ordinal))
                found = type;
        }

        return found;
    }
}
