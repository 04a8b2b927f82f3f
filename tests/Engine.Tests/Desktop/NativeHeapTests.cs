using System.Globalization;
using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class NativeHeapTests
{
    [LinuxFact]
    public void ALargeBlockIsAMappingOfItsOwnEvenAfterALargerOneWasFreedAndASmallerOneStaysInTheHeap()
    {
        // Freeing a large block raises the C library's own threshold to its size, as an atlas sheet's does in the game.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 << 20));
        NativeHeap.MapLargeBlocks();
        nint large = Marshal.AllocHGlobal(NativeHeap.LargeBlockBytes);
        nint smaller = Marshal.AllocHGlobal(NativeHeap.LargeBlockBytes / 4);
        try
        {
            Assert.True(StartsAMapping(large), "a block of the large size came from the heap");
            Assert.False(StartsAMapping(smaller), "a block under the large size was mapped on its own");
        }
        finally
        {
            Marshal.FreeHGlobal(large);
            Marshal.FreeHGlobal(smaller);
        }
    }

    [LinuxFact]
    public void TheHeapsAccountCountsABlockMappedOnItsOwn()
    {
        NativeHeap.MapLargeBlocks();
        nint large = Marshal.AllocHGlobal(4 * NativeHeap.LargeBlockBytes);
        try
        {
            HeapAccount account = NativeHeap.Account() ?? throw new InvalidOperationException("no account of the heap");
            Assert.InRange(account.MappedBytes, 4L * NativeHeap.LargeBlockBytes, long.MaxValue);
            Assert.InRange(account.MappedBlocks, 1, long.MaxValue);
            Assert.InRange(account.InUseBytes, 1, long.MaxValue);
        }
        finally
        {
            Marshal.FreeHGlobal(large);
        }
    }

    /// <summary>
    /// Whether the block was mapped on its own: such a block starts two words into a mapping of the process, behind the
    /// C library's header, where a block from the heap lies among others.
    /// </summary>
    private static bool StartsAMapping(nint block)
    {
        long start = block - (2 * IntPtr.Size);
        return File.ReadLines("/proc/self/maps").Any(line =>
            long.Parse(line.AsSpan(0, line.IndexOf('-')), NumberStyles.HexNumber, CultureInfo.InvariantCulture) == start);
    }
}
