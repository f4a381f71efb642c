namespace Orvix.Engine;

/// <summary>Something that a routine can yield, to go on once it is done.</summary>
public interface IPending
{
    bool IsDone { get; }
}
