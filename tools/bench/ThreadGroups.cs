using System.Buffers.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvix.Tools;

/// <summary>
/// The processor time of the game's other busy threads, by what they do, as the system counts it, with the time that the
/// renderer's threads stood ready while their cores went to others: what shares the cores with the main thread as it
/// shows a frame.
/// </summary>
/// <param name="PainterMs">The art workers on their cores.</param>
/// <param name="RendererMs">The drawing driver's threads on their cores.</param>
/// <param name="RendererReadyMs">The drawing driver's threads ready to run, waiting for a core.</param>
/// <param name="CompilerMs">The runtime's background compiler on its core.</param>
internal readonly record struct ThreadGroups(double PainterMs, double RendererMs, double RendererReadyMs, double CompilerMs)
{
    // The system's names are cut at 15 characters.
    private const string PainterName = "Orvix worker";
    private const string RendererPrefix = "llvmpipe-";
    private const string CompilerName = ".NET Tiered Com";

    // The threads are looked for again now and then, as the renderer's and the painters' start late; between those the
    // records are read through handles kept open, into a buffer on the stack, so that a frame allocates nothing for them.
    private const int CallsBetweenScans = 120;

    private static readonly Lock s_Lock = new();
    private static (string Group, SafeFileHandle Handle)[] s_Threads = [];
    private static int s_Calls;

    /// <summary>The counts since each thread began; all zero where the system keeps no such record.</summary>
    public static ThreadGroups Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;

        double painter = 0, renderer = 0, ready = 0, compiler = 0;
        Span<byte> buffer = stackalloc byte[128];
        lock (s_Lock)
        {
            if (s_Calls++ % CallsBetweenScans == 0)
                Scan();
            foreach ((string group, SafeFileHandle handle) in s_Threads)
            {
                int read;
                try
                {
                    read = RandomAccess.Read(handle, buffer, 0);
                }
                catch (IOException)
                {
                    continue;
                }

                if (!TryParse(buffer[..read], out double runMs, out double readyMs))
                    continue;
                switch (group)
                {
                    case "painter": painter += runMs; break;
                    case "renderer": (renderer, ready) = (renderer + runMs, ready + readyMs); break;
                    default: compiler += runMs; break;
                }
            }
        }

        return new(painter, renderer, ready, compiler);
    }

    public static ThreadGroups operator -(ThreadGroups a, ThreadGroups b) =>
        new(a.PainterMs - b.PainterMs, a.RendererMs - b.RendererMs, a.RendererReadyMs - b.RendererReadyMs, a.CompilerMs - b.CompilerMs);

    /// <summary>The group that a thread of this name belongs to, or null for one that is not counted.</summary>
    public static string? GroupOf(string name) =>
        name == PainterName ? "painter"
        : name.StartsWith(RendererPrefix, StringComparison.Ordinal) ? "renderer"
        : name == CompilerName ? "compiler"
        : null;

    /// <summary>The run time and the time ready in the queue, in milliseconds, from the system's scheduling record of a thread.</summary>
    public static bool TryParse(ReadOnlySpan<byte> line, out double runMs, out double readyMs)
    {
        (runMs, readyMs) = (0, 0);
        if (!Utf8Parser.TryParse(line, out long runNs, out int used) || used >= line.Length || line[used] != (byte)' '
            || !Utf8Parser.TryParse(line[(used + 1)..], out long readyNs, out _))
            return false;
        (runMs, readyMs) = (runNs / 1e6, readyNs / 1e6);
        return true;
    }

    private static void Scan()
    {
        foreach ((_, SafeFileHandle handle) in s_Threads)
            handle.Dispose();
        List<(string, SafeFileHandle)> threads = [];
        foreach (string task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (GroupOf(File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n')) is { } group)
                    threads.Add((group, File.OpenHandle(Path.Combine(task, "schedstat"))));
            }
            catch (IOException)
            {
                // The thread ended as it was looked at.
            }
        }

        s_Threads = [.. threads];
    }

    public override string ToString() => FormattableString.Invariant(
        $"painters {PainterMs:F0} ms, renderer {RendererMs:F0} ms (ready but off its cores {RendererReadyMs:F0} ms), compiler {CompilerMs:F0} ms");
}
