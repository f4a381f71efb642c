namespace Orvix.Engine;

/// <summary>Moves a behaviour's hooks before (negative) or after (positive) those of others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    /// <summary>After every other behaviour's hooks, whenever the others joined.</summary>
    public const int Last = int.MaxValue;

    public int Order { get; } = order;
}
