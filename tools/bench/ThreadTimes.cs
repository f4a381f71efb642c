using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>
/// What the system counts for the calling thread and for the whole process, since each began: the processor time, the times
/// the thread gave its core up to wait and was taken off it for another, and its page faults.
/// </summary>
internal readonly partial record struct ThreadTimes(double ThreadCpuMs, double ProcessCpuMs, long Waits, long Preempted, long Faults)
{
    private const int Self = 0;
    private const int Thread = 1;

    /// <summary>The counts as they are now, on the calling thread; all zero where the system has no such call.</summary>
    public static ThreadTimes Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;

        Usage thread = default, process = default;
        if (GetUsage(Thread, ref thread) != 0 || GetUsage(Self, ref process) != 0)
            return default;
        return new(thread.CpuMs, process.CpuMs, thread.VoluntarySwitches, thread.InvoluntarySwitches, thread.MinorFaults + thread.MajorFaults);
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(a.ThreadCpuMs - b.ThreadCpuMs, a.ProcessCpuMs - b.ProcessCpuMs, a.Waits - b.Waits, a.Preempted - b.Preempted, a.Faults - b.Faults);

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, ref Usage usage);

    // The system's record of use, as the 64-bit C library lays it out.
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack;
        public long MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals;
        public long VoluntarySwitches, InvoluntarySwitches;

        public readonly double CpuMs => (UserSeconds + SystemSeconds) * 1000.0 + (UserMicroseconds + SystemMicroseconds) / 1000.0;
    }
}
