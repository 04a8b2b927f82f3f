namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A switch for trying a way of drawing against the one it would replace: the code being tried reads <see cref="On"/>,
/// and `zoo-run trials` turns it off and on in turns, block of frames by block of frames, in one process. Nothing reads it
/// once a trial is over.
/// </summary>
internal static class DrawingTrial
{
    public static bool On;
}
