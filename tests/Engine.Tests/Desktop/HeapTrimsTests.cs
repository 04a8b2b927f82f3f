using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class HeapTrimsTests
{
    [Fact]
    public void TheHeapIsTrimmedAfterALevelAtAndJustAfterEveryWholeCollectionAndAtEverySweep()
    {
        var trims = new HeapTrims();
        int collections = 5;
        var due = new List<int>();
        for (int frame = 1; frame <= 2 * GpuSweep.FramesBetweenSweeps; frame++)
        {
            // A level goes at frame 100; the load that follows ends with a whole collection at frame 400, and another
            // comes at frame 700 with no level gone. The device lets go of copies on a collection's frame, so the heap is
            // trimmed again just after it.
            collections += frame is 400 or 700 ? 1 : 0;
            if (trims.AreDue(aLevelWent: frame == 100, collections))
            {
                due.Add(frame);
            }
        }

        Assert.Equal(
            [102, 100 + GpuSweep.FramesAfterALevel + 2, 400, 402, GpuSweep.FramesBetweenSweeps, 700, 702, 2 * GpuSweep.FramesBetweenSweeps],
            due);
    }
}
