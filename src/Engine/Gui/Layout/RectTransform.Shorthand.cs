namespace WildQuarters.Engine.Gui;

// What designers write: { anchor: top-left, position: [20, -20], size: [200, 60] } or { anchor: stretch, margins: [...] }.
// Position and size apply along an axis whose anchors are together, margins along one whose anchors are apart.
public sealed partial class RectTransform
{
    // Kept while the object is being read, so that the order of the keys does not matter.
    private Shorthand? mShorthand;
    private bool mHasOwnPivot;

    /// <summary>Also puts the pivot at that edge or corner, unless a pivot has been given.</summary>
    [Designer]
    public Anchor Anchor
    {
        set
        {
            (mAnchorMin, mAnchorMax) = Corners(value);
            mPivot = mHasOwnPivot ? mPivot : (mAnchorMin + mAnchorMax) / 2;
            Apply(mShorthand ?? default);
        }
    }

    [Designer]
    public Edges Margins
    {
        set => Apply((mShorthand ?? default) with { Margins = value });
    }

    [Designer]
    private new Vector2 Position
    {
        set => Apply((mShorthand ?? default) with { Position = value });
    }

    [Designer]
    private Vector2 Size
    {
        set => Apply((mShorthand ?? default) with { Size = value });
    }

    /// <summary>Degrees anticlockwise.</summary>
    [Designer]
    private float Angle
    {
        set => LocalEulerAngles = new Vector3(0, 0, value);
    }

    [Designer]
    private float Scale
    {
        set => LocalScale = new Vector3(value);
    }

    private static (Vector2 Min, Vector2 Max) Corners(Anchor anchor)
    {
        var point = new Vector2((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
        float y = 1 - (anchor - Gui.Anchor.StretchTop) / 2f;
        float x = (anchor - Gui.Anchor.StretchLeft) / 2f;
        return anchor switch
        {
            < Gui.Anchor.Stretch => (point, point),
            Gui.Anchor.Stretch => (Vector2.Zero, Vector2.One),
            < Gui.Anchor.StretchLeft => (new Vector2(0, y), new Vector2(1, y)),
            _ => (new Vector2(x, 0), new Vector2(x, 1)),
        };
    }

    private void Apply(Shorthand shorthand)
    {
        Vector2 low = new(shorthand.Margins.Left, shorthand.Margins.Bottom);
        Vector2 total = shorthand.Margins.Total;
        for (int axis = 0; axis < 2; axis++)
        {
            bool stretched = mAnchorMin[axis] != mAnchorMax[axis];
            mSizeDelta[axis] = stretched ? -total[axis] : (shorthand.Size ?? mSizeDelta)[axis];
            mAnchoredPosition[axis] = stretched ? (low - total * mPivot)[axis] : (shorthand.Position ?? mAnchoredPosition)[axis];
        }

        mShorthand = IsActiveAndEnabled ? null : shorthand;
        Recompute();
    }

    private readonly record struct Shorthand(Vector2? Position, Vector2? Size, Edges Margins);
}
