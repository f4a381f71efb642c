using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// Quits in order when another program destroys the window. X reports that as an error in the next drawing call, and its
/// usual answer to an error is to end the process there and then, before the game can save.
/// </summary>
internal static unsafe class LostWindow
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static nuint s_Window;
    private static bool s_Installed;
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> s_Previous;

    /// <param name="window">The window's number on the X server; the latest window is the one watched.</param>
    public static void Watch(nuint window)
    {
        s_Window = window;
        if (s_Installed || window == 0
            || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out nint setHandler))
            return;

        s_Installed = true;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>, delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>>)setHandler;
        s_Previous = set(&OnError);
    }

    // Errors about anything else are answered as they were before.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == s_Window && error->ErrorCode is BadWindow or BadDrawable)
        {
            App.Quit();
            return 0;
        }

        return s_Previous != null ? s_Previous(display, error) : 0;
    }

    /// <summary>The head of X's error event, as its library lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
