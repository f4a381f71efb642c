/*
 * Checks the trap prefabs, one for each value of TrapEnum, and the death ring prefab, and reports
 * what their behaviours would miss at run time. Findings sends each prefab through Inspect, which
 * loads it and hands its root to TrapFaults or RingFaults. Both build on StateFaults and StatesOf,
 * which read the states of an object's animator controller and take a missing object, animator or
 * controller as having none.
 */
namespace Orvix.Tools;

/// <summary>The traps and the death ring have the states and events without which they never strike, or never leave.</summary>
internal sealed class HazardTemplates : Rule
{
    public override IEnumerable<string> Findings(CheckedContent content) =>
    [
        .. Enum.GetValues<TrapEnum>().SelectMany(kind => Inspect($"Trap/{kind}", trap => TrapFaults(trap, kind))),
        .. Inspect("DeathRing/DeathRing", RingFaults),
    ];

    /// <summary>
    /// A prefab that does not load gives one finding and the fault check is skipped, so the checks
    /// can rely on a root. The faults are named against the .yaml file behind the key.
    /// </summary>
    private static IEnumerable<string> Inspect(string name, Func<SceneObject, IEnumerable<string>> faults)
    {
        string key = $"Assets/Prefabs/{name}.prefab";
        IEnumerable<string> found = Assets.Load<Template>(key)?.Inert is { } root ? faults(root) : ["it is missing or does not load"];
        return found.Select(fault => $"{key}.yaml: {fault}");
    }

    private static IEnumerable<string> TrapFaults(SceneObject trap, TrapEnum kind)
    {
        // The class name is compared with the enum value's name, so renaming either one alone
        // makes this fail. A root without the behaviour fails too.
        if (trap.Get<DifficultyTrapBase>()?.GetType().Name != kind.ToString())
            yield return $"its root needs the behaviour {kind}";
        if (trap.Get<Collider>() is not { IsTrigger: true } collider)
            yield return "its root needs a trigger collider";
        else if (collider is not CircleCollider && kind is not (TrapEnum.BlastTraps or TrapEnum.FlameDevices))
            yield return "its collider must be a circle";
        // The "or" belongs to the pattern, so the && applies to both kinds. A missing child and a
        // child without an animator give the same finding.
        if (kind is TrapEnum.GravityField or TrapEnum.SiphonDevices && trap.Find("area")?.Get<Animator>() == null)
            yield return "it needs a child area with an animator";

        SceneObject? device = trap.Find("Base");
        foreach (string fault in StateFaults(device, "Base", DifficultyTrapBase.BornState, DifficultyTrapBase.DeathState))
            yield return fault;
        // Idle is checked apart from StateFaults because it need not end by itself.
        if (!StatesOf(device).Any(state => state.Name == DifficultyTrapBase.IdleState && IsReported(state)))
            yield return "Base needs a reported state idle, which switches the collider on";
        if (kind is TrapEnum.BlastTraps or TrapEnum.FreezingTraps && !Attacks(device))
            yield return $"Base must send {nameof(TrapAnimationMsg.OnAttack)} to a {nameof(TrapAnimationMsg)}";

        if (kind != TrapEnum.FreezingTraps)
            yield break;
        foreach (string fault in StateFaults(trap.Find("explosion"), "explosion", DifficultyTrapBase.DeathState))
            yield return fault;
    }

    /// <summary>
    /// States without a clip are passed over, and a length may differ from one second by a
    /// millisecond.
    /// </summary>
    private static IEnumerable<string> RingFaults(SceneObject ring) =>
    [
        .. StateFaults(ring, "the ring", DeathRingObj.bornStateName, DeathRingObj.deadStateName),
        .. from state in StatesOf(ring)
           where state.Clip != null && Math.Abs(state.Clip.Length - 1f) > 0.001f
           select $"its state {state.Name} must be one second long",
    ];

    private static IEnumerable<string> StateFaults(SceneObject? owner, string called, params string[] awaited) =>
        from name in awaited
        where !StatesOf(owner).Any(state => state.Name == name && state.EndsByItself && IsReported(state))
        select $"{called} needs a state {name} that ends by itself and carries {nameof(GeneralAnimatorStateMachineBehaviour)}";

    /// <summary>
    /// Both halves are needed: the component on the device itself, and a clip event in one of its
    /// states that calls the method.
    /// </summary>
    private static bool Attacks(SceneObject? device) =>
        device?.Get<TrapAnimationMsg>() != null
        && StatesOf(device).Any(state => state.Clip?.Events.Any(call => call.Method == nameof(TrapAnimationMsg.OnAttack)) == true);

    private static IEnumerable<AnimatorState> StatesOf(SceneObject? owner) => owner?.Get<Animator>()?.Controller?.States ?? [];

    private static bool IsReported(AnimatorState state) => state.ScriptTypes.Contains(typeof(GeneralAnimatorStateMachineBehaviour));
}
