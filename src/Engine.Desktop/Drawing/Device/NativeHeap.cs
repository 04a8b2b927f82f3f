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

    /// <summary>
    /// The C heap's own account, in bytes: what its arenas hold for blocks in use, what lies free inside them, and the
    /// blocks that are mappings of their own. Null where the C library keeps no such account.
    /// </summary>
    public static HeapAccount? Account()
    {
        if (mUnavailable)
        {
            return null;
        }

        try
        {
            HeapInfo info = Info();
            return new HeapAccount((long)info.InUse, (long)info.Free, (long)info.Mapped, (long)info.MappedBlocks);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo Info();

    /// <summary>The C library's account of its heap, in its own order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint MaxTotal;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint KeepCost;
    }
}

/// <summary>What the C heap holds, in bytes: in use, free inside its arenas, and in blocks mapped on their own.</summary>
internal readonly record struct HeapAccount(long InUseBytes, long FreeBytes, long MappedBytes, long MappedBlocks);
