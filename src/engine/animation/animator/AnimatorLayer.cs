/*
 * Builds one state machine from its data and checks at load that the default and every transition
 * lead to a state that exists, so that a wrong name throws here and not during play. States are
 * found by the hash of their name, and the first match wins.
 */
namespace Orvix.Engine;

/// <summary>One state machine of a controller.</summary>
internal sealed class AnimatorLayer
{
    private const string Empty = "empty";

    public AnimatorLayer(DataMap data, AnimatorController controller)
    {
        States = [.. data.Section("states").Select(state => new AnimatorState(state.Key, state.Value.AsMap(), data["scripts"], controller))];
        FromAnyState = Transition.ReadAll(data.Section("any"));
        // Without a default the first state written is taken, or null if there are none.
        Default = data["default"] is DataNode name ? Require(name) : States.FirstOrDefault();

        // Copied to an array first, because the loop may add to States, which the query would
        // still be reading.
        foreach (Transition transition in FromAnyState.Concat(States.SelectMany(state => state.Transitions)).ToArray())
        {
            // Most one-shots only need somewhere to go.
            if (transition.Target.AsText() == Empty && Find(Animator.Hash(Empty)) == null)
                States.Add(new AnimatorState(Empty, new DataMap(data.Source), null, controller));
            Require(transition.Target);
        }
    }

    public List<AnimatorState> States { get; }
    public AnimatorState? Default { get; }
    public Transition[] FromAnyState { get; }

    public AnimatorState? Find(int nameHash)
    {
        foreach (AnimatorState state in States)
        {
            if (state.NameHash == nameHash)
                return state;
        }

        return null;
    }

    private AnimatorState Require(DataNode name) => Find(Animator.Hash(name.AsText())) ?? throw name.Error($"there is no state {name.AsText()}");
}
