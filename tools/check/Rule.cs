namespace Orvix.Tools;

/// <summary>One thing that must hold of the content. Deriving from this class is all that it takes to add one.</summary>
/// <remarks>Errors that are logged while a rule runs count as its findings too.</remarks>
internal abstract class Rule
{
    public string Name => GetType().Name;

    /// <summary>False for a rule that reads only files, and so can help when the game does not start.</summary>
    public virtual bool NeedsServices => true;

    /// <summary>Rules run by ascending order, and then by name.</summary>
    public virtual int Order => 0;

    /// <summary>One line for each fault, starting with the file it is in.</summary>
    public abstract IEnumerable<string> Findings(CheckedContent content);
}
