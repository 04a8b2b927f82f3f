namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>When the device lets go of its copies of assets that have gone or have not been drawn for a while.</summary>
internal static class GpuSweep
{
    public const int FramesBetweenSweeps = 600;

    /// <summary>
    /// After a level has gone, what was not drawn in these frames is let go at once: the next level has been drawn by
    /// then, and what the old one alone used would otherwise stay beside it until the next sweep.
    /// </summary>
    public const int FramesAfterALevel = 30;
}
