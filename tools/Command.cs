namespace Orvix.Tools;

/// <summary>One verb of ./dev. Deriving from this class is all that it takes to add one.</summary>
internal abstract class Command
{
    public abstract string Name { get; }

    /// <summary>What follows the name on the command line.</summary>
    public virtual string Usage => "";

    public abstract string Summary { get; }

    /// <summary>Does the work and ends its output with one summary line; false when there was any finding.</summary>
    public abstract bool Run(Arguments arguments);
}
