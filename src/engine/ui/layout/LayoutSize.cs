namespace Orvix.Engine;

/// <summary>What an object asks of its layout on one axis; <c>Flexible</c> is its share of the room left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0f);
