namespace WQZoo;

/// <summary>
/// Keeps the zoo's bubbles apart on the screen: each bubble placed in a frame is kept out from under the HUD and from
/// under those placed before it.
/// </summary>
public static class BubbleSpacing
{
    private static BubbleSpacingState Own => World.Current.Get<BubbleSpacingState>();

    /// <summary>
    /// How far beyond its face the pointer holds a bubble still, as a share of its width: for the smallest bubble a little
    /// more than the near miss that its press takes, so that a bubble waits wherever a press would take it.
    /// </summary>
    public const float ReachShare = 0.3f;

    /// <summary>The HUD's pieces, and the bubbles already placed this frame.</summary>
    public static List<Rect> AreasToAvoid()
    {
        StartFrame();
        Own.Areas.Clear();
        Own.Areas.AddRange(BubbleKeepOut.GetScreenAreas());
        Own.Areas.AddRange(Own.Placed);
        return Own.Areas;
    }

    /// <summary>Where a bubble was put this frame, in screen pixels, for those that come after it.</summary>
    public static void Place(Rect bubble)
    {
        StartFrame();
        Own.Placed.Add(bubble);
    }

    /// <summary>The bubble's face with the margin around it in which the pointer holds it still.</summary>
    public static Rect Reach(Rect face)
    {
        float margin = face.Width * ReachShare;
        return new Rect(face.X - margin, face.Y - margin, face.Width + (2 * margin), face.Height + (2 * margin));
    }

    /// <summary>The bubbles' layer on the screen, worked out once a frame for all the bubbles on it.</summary>
    public static Rect View(RectTransform layer)
    {
        StartFrame();
        if (Own.ViewLayer != layer)
        {
            (Own.ViewLayer, Own.View) = (layer, layer.ScreenRect);
        }

        return Own.View;
    }

    private static void StartFrame()
    {
        if (Own.Frame != Time.Frame)
        {
            Own.Frame = Time.Frame;
            Own.Placed.Clear();
            Own.ViewLayer = null;
        }
    }
}
