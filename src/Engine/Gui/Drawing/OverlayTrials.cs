namespace WildQuarters.Engine.Gui;

/// <summary>
/// Switches that make the overlay do a part of its work twice in a frame, or in an older way, so that the benchmark can
/// time, in turns, what that part costs the whole frame.
/// </summary>
internal static class OverlayTrials
{
    /// <summary>On, the canvases are turned into quads twice a frame, the second time in place of the first.</summary>
    public static bool PaintsTwice { get; set; }

    /// <summary>On, the quads that are not laid down from the kept picture are sent to the device twice.</summary>
    public static bool DrawsTwice { get; set; }

    /// <summary>
    /// On, as it is in play, the kept picture is laid over the view texel for pixel by a program that only copies it; off,
    /// it is filtered and goes through the program that tints, greys and lights up the quads.
    /// </summary>
    public static bool LaysKeptPlainly { get; set; } = true;
}
