namespace ZERezedAD;

/// <summary>The square in the middle of the screen that the photo shows.</summary>
internal static class CaptureFrame
{
    private const float ShareOfWidth = 190 / 280f;
    private const float TallestAspect = 16 / 9f;

    /// <summary>Its width and height as fractions of the screen's.</summary>
    public static Vector2 Size =>
        new Vector2(ShareOfWidth * MathF.Min(Screen.Width, Screen.Height / TallestAspect)) / Screen.Size;

    /// <summary>How many of a box's eight corners and its centre are strictly inside <paramref name="frame"/>, which
    /// is in pixels from the screen's top-left.</summary>
    public static int CheckBounds(MeshRenderer box, Camera camera, Rect frame)
    {
        int inside = 0;
        for (int i = 0; i <= BoxPoints.CornerCount; i++)
        {
            Vector2 viewport = camera.WorldToViewport(BoxPoints.At(box, i)).XY;
            var fromTop = new Vector2(viewport.X, 1 - viewport.Y) * Screen.Size;
            inside += fromTop.X > frame.X && fromTop.X < frame.X + frame.Width
                && fromTop.Y > frame.Y && fromTop.Y < frame.Y + frame.Height ? 1 : 0;
        }

        return inside;
    }
}
