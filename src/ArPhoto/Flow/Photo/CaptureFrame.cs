namespace ZERezedAD;

/// <summary>The square in the middle of the screen that the photo shows.</summary>
internal static class CaptureFrame
{
    private const float ShareOfWidth = 190 / 280f;
    private const float TallestAspect = 16 / 9f;

    /// <summary>Its width and height as fractions of the screen's.</summary>
    public static Vector2 Size =>
        new Vector2(ShareOfWidth * MathF.Min(Screen.Width, Screen.Height / TallestAspect)) / Screen.Size;

    /// <summary>How many of a box's eight corners and its centre are in the frame.</summary>
    public static int CheckBounds(MeshRenderer box, Camera camera)
    {
        Vector2 half = Size / 2;
        int inside = 0;
        for (int i = 0; i <= BoxPoints.CornerCount; i++)
        {
            Vector2 offCentre = Vector2.Abs(camera.WorldToViewport(BoxPoints.At(box, i)).XY - new Vector2(0.5f));
            inside += offCentre.X < half.X && offCentre.Y < half.Y ? 1 : 0;
        }

        return inside;
    }
}
