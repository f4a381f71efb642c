namespace Orvix;

/// <summary>Which of the base's two elevators one is.</summary>
public enum BaseElevatorType
{
    Base = 0,
    Challenge = 1,
}
