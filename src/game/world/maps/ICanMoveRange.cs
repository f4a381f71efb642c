namespace Orvix;

/// <summary>A map with a rectangle, in world units, inside which actors move.</summary>
public interface ICanMoveRange
{
    Rect MapCanMove { get; }
}
