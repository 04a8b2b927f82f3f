using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Hands back to the system the memory that the native libraries have freed. The graphics driver and the picture
/// library free large blocks when a level goes, but the C heap keeps what lies between blocks still in use, and so the
/// process would stay as large as the largest level it has shown.
/// </summary>
internal static partial class NativeHeap
{
    private static bool mUnavailable = !OperatingSystem.IsLinux();
    private static int mGivingBack;

    /// <summary>
    /// Hands the memory back on a worker: walking a large heap can take tens of milliseconds on a busy machine, which a
    /// frame would show. One hand-back at a time; a call while one is under way adds nothing.
    /// </summary>
    public static void GiveBackMeanwhile()
    {
        if (!mUnavailable && Interlocked.Exchange(ref mGivingBack, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ =>
                {
                    GiveBack();
                    Volatile.Write(ref mGivingBack, 0);
                },
                null);
        }
    }

    public static void GiveBack()
    {
        if (mUnavailable)
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it keeps its memory as it sees fit.
            mUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
