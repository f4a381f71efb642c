namespace Quarn.AStar;

/// <summary>An element that knows its position in a priority queue.</summary>
public interface IIndexedObject
{
    int Index { get; set; }
}
