namespace Orvix.Engine;

/// <summary>The hooks of a <see cref="Behaviour"/>; the four that run every frame come first.</summary>
internal enum Hook
{
    FixedStep,
    Frame,
    LateFrame,
    Animate,
    Created,
    Activated,
    FirstFrame,
    Deactivated,
    Destroyed,
    ChildrenChanged,
    FocusGained,
    FocusLost,
    Quit,
}
