namespace Orvix;

/// <summary>Marks where the player stands when a save is entered at the base.</summary>
public class PlayerBornPoint : Behaviour;
