using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// A piece of the HUD that the zoo's bubbles and the trophy banner keep out from under, so that they stay readable and
/// can be pressed. Only what is shown counts: a hidden screen or widget, and the part of a row that a mask hides, leave the bubbles alone.
/// </summary>
public sealed class BubbleKeepOut : Component
{
    private static BubbleKeepOutState Own => World.Current.Get<BubbleKeepOutState>();

    private UIBase? mOwner;

    /// <summary>Where the shown pieces lie this frame, in screen pixels.</summary>
    public static List<Rect> GetScreenAreas()
    {
        if (Own.AreasFrame != Time.Frame)
        {
            Own.AreasFrame = Time.Frame;
            Own.Areas.Clear();
            foreach (BubbleKeepOut keepOut in Own.Shown)
            {
                if (keepOut != null && keepOut.TryGetScreenArea(out Rect area))
                {
                    Own.Areas.Add(area);
                }
            }
        }

        return Own.Areas;
    }

    protected override void OnEnable()
    {
        mOwner ??= GetComponentInParent<UIBase>(includeInactive: true);
        Own.Shown.Add(this);
        Own.AreasFrame = -1;
    }

    protected override void OnDisable()
    {
        Own.Shown.Remove(this);
        Own.AreasFrame = -1;
    }

    private bool TryGetScreenArea(out Rect area)
    {
        area = default;
        if (Transform is not RectTransform rect || (mOwner != null && !mOwner.pVisibleInHierarchy))
        {
            return false;
        }

        area = rect.ScreenRect;
        for (Transform? above = rect.Parent; above != null && area.Width > 0 && area.Height > 0; above = above.Parent)
        {
            if (above is RectTransform masking && above.GetComponent<RectMask>() != null)
            {
                area = area.Intersect(masking.ScreenRect);
            }
        }

        return area.Width > 0 && area.Height > 0;
    }
}
