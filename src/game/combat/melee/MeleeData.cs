namespace Orvix;

/// <summary>A requested strike, kept while its mark counts down.</summary>
public record struct MeleeData(MeleeComponent meleeCom, Actor meleeAtker, Vector2 meleeDir, Vector2 meleePos);
