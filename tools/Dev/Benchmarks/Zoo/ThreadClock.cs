using System.Runtime.InteropServices;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// The processor time that the calling thread has had, which a busy machine does not stretch as it stretches the time on
/// the wall: a thread that waits for a processor is not counted while it waits.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    /// <summary>Seconds of processor time that this thread has had.</summary>
    public static double Seconds()
    {
        if (ClockGetTime(ThreadProcessorTime, out TimeSpec time) != 0)
        {
            throw new InvalidOperationException("The system gave no processor time for this thread.");
        }

        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
