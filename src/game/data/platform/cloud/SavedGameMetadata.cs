namespace Orvix;

/// <summary>The handle of an opened saved game, with what was recorded about it.</summary>
public sealed record SavedGameMetadata(string Name, string Description = "", TimeSpan PlayedTime = default);
