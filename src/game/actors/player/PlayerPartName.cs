namespace Orvix;

/// <summary>Where an organ shows on the player: the name of an anchor, or <see cref="ani"/> for the whole body.</summary>
public enum PlayerPartName
{
    None = 0,
    lefthand = 1,
    back = 2,
    head = 3,
    ani = 4,
    righthand = 5,
    tail = 6,
}
