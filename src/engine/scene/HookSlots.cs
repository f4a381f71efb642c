using System.Runtime.CompilerServices;

namespace Orvix.Engine;

/// <summary>One list index for each per-frame hook.</summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int m_First;
}
