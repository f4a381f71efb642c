namespace Orvix.Engine;

/// <summary>
/// What the open tags say about a character; its size is an absolute size, if one is given, times a factor plus a step.
/// </summary>
internal readonly record struct TextStyle(
    Color? Color, bool Bold, bool Italic, bool NoBreak, float? Size, float SizeFactor, float SizeStep);
