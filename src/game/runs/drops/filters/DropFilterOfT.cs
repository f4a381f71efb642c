namespace Orvix.DropManagement;

/// <summary>A filter that judges the rows of one table and lets all others pass.</summary>
public abstract class DropFilter<T> : DropFilter
{
    public abstract bool Filter(T row);

    public sealed override bool Admits(CsvBase row) => row is not T typed || Filter(typed);
}
