namespace Orvix;

/// <summary>Marks where a map's boss appears.</summary>
public class BossPoint : Behaviour;
