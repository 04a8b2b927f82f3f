namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>How often the device lets go of its copies of assets that have gone or have not been drawn for a while.</summary>
internal static class GpuSweep
{
    public const int FramesBetweenSweeps = 600;
}
