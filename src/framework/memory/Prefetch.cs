using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quarn;

/// <summary>
/// Asks the processor to bring memory into its caches before it is read, so that a walk over many scattered objects waits
/// for several of them at once rather than for each in turn. It reads and changes nothing; an address that the collector
/// has moved since is only a wasted hint.
/// </summary>
public static class Prefetch
{
    private const int LineBytes = 64;

    /// <summary>The first lines of an object, its header and first fields among them; nothing for null.</summary>
    public static unsafe void Object(object obj, int lines = 1)
    {
        if (!Sse.IsSupported || obj == null)
            return;

        byte* at = (byte*)Unsafe.As<object, nint>(ref obj);
        for (int line = 0; line < lines; line++)
            Sse.Prefetch0(at + line * LineBytes);
    }

    /// <summary>The line that holds a value, an element of an array say.</summary>
    public static unsafe void At<T>(ref T value)
    {
        if (Sse.IsSupported)
            Sse.Prefetch0(Unsafe.AsPointer(ref value));
    }

    /// <summary>Every line that a value spans, a large struct among an object's fields say.</summary>
    public static unsafe void Whole<T>(ref T value)
    {
        if (!Sse.IsSupported)
            return;

        nint from = (nint)Unsafe.AsPointer(ref value);
        nint last = from + Unsafe.SizeOf<T>() - 1;
        for (nint line = from & ~(nint)(LineBytes - 1); line <= last; line += LineBytes)
            Sse.Prefetch0((void*)line);
    }
}
