/*
 * Runs a machine's own states and a fixed set of sub-machines behind one set of calls, so a caller
 * can drive the combination as a single StateMachine. Starting reaches its own states first, while
 * pausing, resuming, destroying and running reach the sub-machines first. Cloning and merging are
 * refused with NotSupportedException.
 */
namespace Quarn;

/// <summary>A state machine that also runs sub-machines side by side.</summary>
public class StateMachineCombination(string name, params StateMachine[] sms) : StateMachine(name)
{
    private const string Unsupported = "StateMachineCombination does not support this feature";
    private const string Dumb = "dumb";

    /// <summary>Gives the combination a state of its own that never moves.</summary>
    public StateMachineCombination MakeSelfDumb()
    {
        NewState(Dumb).AsDefault();
        Trans().From(Dumb).To(Dumb);
        return this;
    }

    public override void Start()
    {
        base.Start();
        Array.ForEach(sms, sm => sm.Start());
    }

    public override void Destroy()
    {
        Array.ForEach(sms, sm => sm.Destroy());
        base.Destroy();
    }

    public override void Pause()
    {
        Array.ForEach(sms, sm => sm.Pause());
        base.Pause();
    }

    public override void Resume()
    {
        Array.ForEach(sms, sm => sm.Resume());
        base.Resume();
    }

    public override bool Run(float te)
    {
        // Each sub-machine must get its turn, so results are gathered with |=, which does not
        // short-circuit.
        bool fired = false;
        foreach (StateMachine sm in sms)
            fired |= sm.Run(te);

        // base.Run stands on the left because || would skip it once a sub-machine had fired.
        return base.Run(te) || fired;
    }

    public override void LogAllStates(Action<string> logger)
    {
        base.LogAllStates(logger);
        Array.ForEach(sms, sm => sm.LogAllStates(logger));
    }

    public override StateMachine Clone(string newName) => throw new NotSupportedException(Unsupported);

    public override void MergeWith(StateMachine sm) => throw new NotSupportedException(Unsupported);
}
