namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// When to hand the C heap's freed memory back to the system. A level's device copies go soon after it, so the heap is
/// trimmed twice after a level has gone. A level's load goes on long after the old level went, decoding and uploading
/// into buffers that it frees again, and the game collects the whole managed heap once the load is done, which frees more:
/// so the heap is trimmed after every such collection too, rather than holding all of it until the next sweep. What a
/// frame frees while drawing (the rasteriser's shaders for new states, its copies while it uploads) leaves gaps too, which
/// go at every sweep.
/// </summary>
internal sealed class HeapTrims
{
    private static readonly int[] FramesAfterALevel = [2, GpuSweep.FramesAfterALevel + 2];

    private int mFramesSinceALevelWent = -1;
    private int mFrames;
    private int mWholeCollections = -1;

    /// <summary>
    /// Whether this frame should trim, told whether a level went since the last frame and how many times the whole managed
    /// heap has been collected so far.
    /// </summary>
    public bool AreDue(bool aLevelWent, int wholeCollections)
    {
        mFramesSinceALevelWent = aLevelWent ? 0 : mFramesSinceALevelWent < 0 ? -1 : mFramesSinceALevelWent + 1;
        bool collected = mWholeCollections >= 0 && wholeCollections != mWholeCollections;
        mWholeCollections = wholeCollections;
        bool sweep = ++mFrames % GpuSweep.FramesBetweenSweeps == 0;
        return collected || sweep || Array.IndexOf(FramesAfterALevel, mFramesSinceALevelWent) >= 0;
    }
}
