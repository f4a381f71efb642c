namespace Orvix.Engine;

/// <summary>A character's shape in some face, and how many ems it moves the pen.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance);
