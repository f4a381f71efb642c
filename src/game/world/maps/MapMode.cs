namespace Orvix;

/// <summary>The situation a map is entered in, which decides the elevators and gates that it shows.</summary>
public enum MapMode
{
    Base = 1,
    Start = 2,
    Normal = 3,
    Final = 4,
    Boss = 5,
    Tutorial = 6,
    Challenge = 7,
}
