/*
 * Gathers the controllers an actor can run, then tests the states in them that are awaited by name
 * or are skills that do not loop. For actors that change looks it also demands four phase
 * controllers. The born effect is judged apart, since its animator lives in a template of its own.
 * ActorRule supplies the row and a loaded body.
 */
namespace Orvix.Tools;

/// <summary>Every state whose end the code waits for does end, and says so.</summary>
internal sealed class ActorStates : ActorRule
{
    private const float LongestPhaseChange = 3f;

    private static readonly string[] s_Awaited = ["born", "death", "ready", "trans_to_p2", "gainloot", "dash_born", "dash_death"];

    protected override IEnumerable<string> Faults(CsvActor row, SceneObject body)
    {
        // Either entry may be null; the loop over states treats that as a controller without
        // states.
        List<AnimatorController?> controllers = [ControllerAt(body, "ani"), ControllerAt(body, "Dash/Dash")];
        if (ChangesLooks(row))
        {
            foreach (string phase in (string[])["_p1/p1", "_p1/p1_outline", "_p2/p2", "_p2/p2_outline"])
            {
                if (PhaseController(row, phase) == null)
                    yield return $"there is no controller {row.animator_folder}{phase}";
            }

            // The _p1 and outline controllers are checked for existence alone; of the four, just
            // this one has its states examined.
            controllers.Add(PhaseController(row, "_p2/p2"));
        }

        foreach (AnimatorState state in controllers.SelectMany(controller => controller?.States ?? []).Where(IsAwaited))
        {
            if (!state.EndsByItself || !IsReported(state))
                yield return $"its state {state.Name} must end by itself and carry {nameof(GeneralAnimatorStateMachineBehaviour)}";
            // The limit is exclusive, so a clip of exactly 3 s is a fault. Without a clip the
            // comparison is false and nothing is reported.
            if (state.Name == "trans_to_p2" && state.Clip?.Length >= LongestPhaseChange)
                yield return $"its trans_to_p2 must last under {LongestPhaseChange} s";
        }

        if (!string.IsNullOrEmpty(row.born_effect) && !LetsActorIn(row.born_effect))
            yield return $"born_effect: {row.born_effect} needs a state that sends EventCreateActor, ends by itself and says so";
    }

    // A skill that a bool holds in a loop leaves by its own condition.
    private static bool IsAwaited(AnimatorState state) =>
        s_Awaited.Contains(state.Name) || (state.Name.StartsWith("skill", StringComparison.Ordinal) && state.Clip?.IsLooping != true);

    private static bool IsReported(AnimatorState state) => state.ScriptTypes.Contains(typeof(GeneralAnimatorStateMachineBehaviour));

    /// <summary>
    /// A null anywhere along the chain ends as false, so a missing template, animator or controller
    /// is reported like a missing event. One state must meet the three conditions together.
    /// </summary>
    private static bool LetsActorIn(string effect) =>
        Assets.Load<Template>(AssetManager.GetActorPreBornEffectPath(effect))?.Peek<Animator>()?.Controller?.States.Any(state =>
            state.EndsByItself && IsReported(state)
            && state.Clip?.Events.Any(call => call.Method == nameof(PreBornEffect.EventCreateActor)) == true) == true;
}
