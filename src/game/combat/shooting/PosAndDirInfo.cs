namespace Orvix;

/// <summary>Where one item of a shot appears and which way it faces.</summary>
public readonly record struct PosAndDirInfo(Vector2 Pos, Vector2 Dir);
