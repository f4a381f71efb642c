namespace Quarn.AStar;

/// <summary>A cell of a searchable grid.</summary>
public interface IPathNode<in TUserContext>
{
    bool IsWalkable(TUserContext inContext);
}
