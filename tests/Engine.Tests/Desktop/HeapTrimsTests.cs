using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed class HeapTrimsTests
{
    [Fact]
    public void TheHeapIsTrimmedAfterALevelAfterEveryWholeCollectionAndAtEverySweep()
    {
        var trims = new HeapTrims();
        int collections = 5;
        var due = new List<int>();
        for (int frame = 1; frame <= 2 * GpuSweep.FramesBetweenSweeps; frame++)
        {
            // A level goes at frame 100; the load that follows ends with a whole collection at frame 400, and another
            // comes at frame 700 with no level gone.
            collections += frame is 400 or 700 ? 1 : 0;
            if (trims.AreDue(aLevelWent: frame == 100, collections))
            {
                due.Add(frame);
            }
        }

        Assert.Equal(
            [102, 100 + GpuSweep.FramesAfterALevel + 2, 400, GpuSweep.FramesBetweenSweeps, 700, 2 * GpuSweep.FramesBetweenSweeps],
            due);
    }
}
