namespace Orvix.Engine;

/// <summary>Names a behaviour that is added to the same object first, when it is not there yet.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
