namespace Orvix.Engine;

/// <summary>A place in a content file.</summary>
public readonly record struct DataSource(string File, int Line);
