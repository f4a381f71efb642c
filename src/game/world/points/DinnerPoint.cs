namespace Orvix;

/// <summary>Marks the seat of one of the guests that a boss calls to dinner.</summary>
public class DinnerPoint : Behaviour;
