/*
 * Shows the system's open dialog and blocks the caller until it is answered. Show clears s_Picked,
 * starts the dialog and polls; SDL calls OnAnswer, which fills s_Picked and so ends the wait. Null
 * there means no answer yet, while an empty array means that nothing was picked.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>The system's dialog for opening files, waited for as if it were modal.</summary>
internal static unsafe class FilePicker
{
    private const uint PollMs = 20;

    // The answer may come on another thread.
    private static volatile string[]? s_Picked;

    public static string[] Show(Window window, string folder, bool several, string kind, string[] extensions)
    {
        s_Picked = null;
        fixed (byte* name = Terminated(kind), pattern = Terminated(string.Join(';', extensions)), all = "All Files\0"u8, any = "*\0"u8,
            start = Terminated(folder + Path.DirectorySeparatorChar))
        {
            SDL_DialogFileFilter* filters = stackalloc SDL_DialogFileFilter[]
            {
                new() { name = name, pattern = pattern },
                new() { name = all, pattern = any },
            };
            SDL_ShowOpenFileDialog(&OnAnswer, 0, window.Handle, filters, 2, start, several);
            // A quit ends the wait too. SDL_HasEvent only looks, so the event stays queued for its
            // usual reader, and the caller gets an empty array.
            while (s_Picked is null && !SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT))
            {
                SDL_PumpEvents();
                SDL_Delay(PollMs);
            }
        }

        // Clicks on the waiting window are not meant for whatever it shows next.
        SDL_FlushEvent((uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN);
        return s_Picked ?? [];
    }

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint userData, byte** files, int filter)
    {
        List<string> picked = [];
        for (; files is not null && *files is not null; files++)
            picked.Add(Marshal.PtrToStringUTF8((nint)(*files))!);
        // Set only once the list is complete, since the waiting loop goes on as soon as it sees a
        // value. A null list and one without entries both give an empty array.
        s_Picked = [.. picked.Where(File.Exists)];
    }
}
