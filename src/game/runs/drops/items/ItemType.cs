namespace Orvix;

/// <summary>The kinds of thing that can drop.</summary>
public enum ItemType
{
    None = -1,
    Cell = 1,
    GeneFragment = 2,
    Potion = 3,
    Organ = 4,
    Gene = 5,
    LabPoint = 6,
    Battery = 7,
    Reactor = 8,
    Ticket = 9,
}
