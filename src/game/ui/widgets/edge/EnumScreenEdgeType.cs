namespace Orvix;

/// <summary>What an arrow at the edge of the screen points to.</summary>
public enum EnumScreenEdgeType
{
    Chest,
    TaskItem,
}
