namespace Orvix;

/// <summary>An elevator's place in its map and where it leads.</summary>
public class Elevator
{
    public int Index;
    public Destination Dest;

    /// <summary>Where an elevator can lead.</summary>
    public enum Destination
    {
        Base = 0,
        InitialRoom = 1,
        NextFloor = 2,
        Boss = 3,
    }
}
