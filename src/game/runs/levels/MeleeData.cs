namespace Orvix;

/// <summary>A melee strike that waits for its mark to run out.</summary>
public readonly record struct MeleeData(MeleeComponent meleeCom, Actor meleeAtker, Vector2 meleeDir, Vector2 meleePos);
