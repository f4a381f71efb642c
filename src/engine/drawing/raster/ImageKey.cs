namespace Orvix.Engine;

/// <summary>
/// Names one raster of a picture: its pixels per authored pixel, its look, and whether its empty margin is cut off.
/// </summary>
internal readonly record struct ImageKey(float Scale, SpriteLook Look, bool Trimmed);
