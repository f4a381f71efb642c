namespace Orvix.Engine;

/// <summary>Marks a field or property that a template fills. Public settable members of engine parts need no mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute
{
    /// <summary>A template may leave it out.</summary>
    public bool Optional { get; init; }

    /// <summary>A lower-case name under which an object can set this member directly; the behaviour is then added by itself.</summary>
    public string? Shorthand { get; init; }

    /// <summary>
    /// The value is made once, at the first copy, and every copy of the template holds that same value: for written
    /// data that copies only read, such as a member typed as a read-only list. It may hold no link to a part of a copy.
    /// </summary>
    public bool Shared { get; init; }
}
