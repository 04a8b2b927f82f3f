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

    /// <summary>
    /// The HUD's pieces, and the bubbles that this one must keep clear of. A bubble over something that walks gives way to
    /// every bubble, those over things that stand still among them even where they come later in the frame, for they
    /// stood there the frame before; a bubble over something that stands still gives way only to its like, so nothing
    /// passing by pushes it from its place.
    /// </summary>
    public static List<Rect> AreasToAvoid(bool walks = false)
    {
        StartFrame();
        Own.Areas.Clear();
        Own.Areas.AddRange(BubbleKeepOut.GetScreenAreas());
        if (walks)
        {
            Own.Areas.AddRange(Own.Placed);
            Own.Areas.AddRange(Own.StandingBefore);
        }
        else
        {
            Own.Areas.AddRange(Own.PlacedStanding);
        }

        return Own.Areas;
    }

    /// <summary>Where a bubble was put this frame, in screen pixels, for those that come after it.</summary>
    public static void Place(Rect bubble, bool walks = false)
    {
        StartFrame();
        Own.Placed.Add(bubble);
        if (!walks)
        {
            Own.PlacedStanding.Add(bubble);
        }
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
            Own.StandingBefore.Clear();
            Own.StandingBefore.AddRange(Own.PlacedStanding);
            Own.PlacedStanding.Clear();
            Own.ViewLayer = null;
        }
    }
}
