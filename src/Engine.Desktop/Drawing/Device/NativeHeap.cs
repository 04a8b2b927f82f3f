using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Hands back to the system the memory that the native libraries have freed. The graphics driver and the picture
/// library free large blocks when a level goes, but the C heap keeps what lies between blocks still in use, and so the
/// process would stay as large as the largest level it has shown.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// The size from which a block of the C heap is a mapping of its own. A level's load decodes and uploads pictures of a
    /// megabyte and more (a screen's picture is 3.7 MB, an atlas sheet 16.8 MB) into buffers that it frees again; as
    /// mappings they go back to the system when they are freed rather than at the next trim. Smaller blocks, which the
    /// rasteriser takes and frees in every frame, stay in the heap.
    /// </summary>
    public const int LargeBlockBytes = 1 << 20;

    // The C library's names for the heap's settings.
    private const int TrimThresholdSetting = -1;
    private const int MmapThresholdSetting = -3;

    private static bool mUnavailable = !OperatingSystem.IsLinux();
    private static int mGivingBack;

    /// <summary>
    /// Makes every block of <see cref="LargeBlockBytes"/> or more a mapping of its own, and lets the heap give back what is
    /// free at its end once that reaches the same size. Left alone, the C library raises the first to the size of the
    /// largest block freed so far (an atlas sheet's) and the second to twice that, so that a load's pictures come from
    /// the heap and tens of megabytes of them stay resident after they are freed. Called once, before the device makes
    /// anything.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (mUnavailable)
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThresholdSetting, LargeBlockBytes);
            _ = SetOption(TrimThresholdSetting, LargeBlockBytes);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            mUnavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);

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
