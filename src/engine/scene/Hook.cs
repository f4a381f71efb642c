using System.Runtime.CompilerServices;

namespace Orvix.Engine;

/// <summary>The hooks of a <see cref="Behaviour"/>; the three that run every frame come first.</summary>
internal enum Hook
{
    FixedStep,
    Frame,
    LateFrame,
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

/// <summary>One list index for each per-frame hook.</summary>
[InlineArray(3)]
internal struct HookSlots
{
    private int m_First;
}
