namespace Orvix.Engine;

/// <summary>A named moment of a skeleton's animation; one with an audio path asks for that sound.</summary>
public readonly record struct SkeletonEvent(string Name, string? AudioPath);
