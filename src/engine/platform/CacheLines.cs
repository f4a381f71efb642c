using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Orvix.Engine;

/// <summary>
/// Asks the processor to bring an object into its caches before it is read, so that a walk over many scattered objects
/// (the agents, the animators) waits for several at once rather than for each in turn. It reads and changes nothing.
/// </summary>
internal static class CacheLines
{
    private const int LineBytes = 64;

    /// <summary>The first lines of the object; nothing for null. An object that the collector has moved since is a wasted hint.</summary>
    public static unsafe void Fetch(object? obj, int lines = 1)
    {
        if (!Sse.IsSupported || obj == null)
            return;

        byte* at = (byte*)Unsafe.As<object, nint>(ref obj);
        for (int line = 0; line < lines; line++)
            Sse.Prefetch0(at + line * LineBytes);
    }
}
