namespace Orvix.Engine;

/// <summary>A row of children, from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(0);
