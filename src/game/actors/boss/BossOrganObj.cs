namespace Orvix;

/// <summary>Marks an object of a boss's template as one of its organs.</summary>
public sealed class BossOrganObj : Behaviour;
