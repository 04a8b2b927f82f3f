/*
 * Checks the account that NativeHeap gives of the C library's heap while the test holds a block of
 * 40 MiB and one of 4 KiB.
 */
using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class NativeHeapTests
{
    [LinuxFact]
    public void TheHeapsAccountHoldsABlockMappedOnItsOwnAndOneInUseInItsArenas()
    {
        // A block over the C library's largest threshold is always mapped on its own; a small one never is.
        const int Large = 40 << 20;
        nint large = Marshal.AllocHGlobal(Large);
        nint small = Marshal.AllocHGlobal(4 << 10);
        try
        {
            HeapAccount during = NativeHeap.Account() ?? throw new InvalidOperationException("no account of the heap");
            Assert.InRange(during.MappedBytes, Large, long.MaxValue);
            // A mapped block takes at least one whole page, so the mapped bytes over the page size
            // are the most blocks there can be.
            Assert.InRange(during.MappedBlocks, 1, during.MappedBytes / Environment.SystemPageSize);
            Assert.InRange(during.InUseBytes, 4 << 10, long.MaxValue);
            Assert.InRange(during.FreeBytes, 0, long.MaxValue);
        }
        finally
        {
            Marshal.FreeHGlobal(large);
            Marshal.FreeHGlobal(small);
        }
    }
}
