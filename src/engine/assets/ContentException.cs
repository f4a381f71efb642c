namespace Orvix.Engine;

/// <summary>A fault in a content file; the message starts with the file and, where it is known (above 0), the line.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}");
