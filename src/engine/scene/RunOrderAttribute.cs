namespace Orvix.Engine;

/// <summary>Moves a behaviour's hooks before (negative) or after (positive) those of others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
