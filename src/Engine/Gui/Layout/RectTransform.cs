namespace WildQuarters.Engine.Gui;

/// <summary>
/// A rectangle that hangs from anchors in its parent's. Anchors and the pivot are fractions from the bottom left, and y
/// points up.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 mAnchorMin = new(0.5f);
    private Vector2 mAnchorMax = new(0.5f);
    private Vector2 mPivot = new(0.5f);
    private Vector2 mAnchoredPosition;
    private Vector2 mSizeDelta = new(100);
    private Vector2? mImposedSize;

    /// <summary>In its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    [Designer]
    public Vector2 AnchorMin
    {
        get => mAnchorMin;
        set => Reanchor(value, mAnchorMax, mPivot);
    }

    [Designer]
    public Vector2 AnchorMax
    {
        get => mAnchorMax;
        set => Reanchor(mAnchorMin, value, mPivot);
    }

    [Designer]
    public Vector2 Pivot
    {
        get => mPivot;
        set
        {
            mHasOwnPivot = true;
            Reanchor(mAnchorMin, mAnchorMax, value);
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    [Designer]
    public Vector2 AnchoredPosition
    {
        get => mAnchoredPosition;
        set => Reshape(value, mSizeDelta);
    }

    /// <summary>How much larger it is than the span of its anchors: its size, when they are together.</summary>
    [Designer]
    public Vector2 SizeDelta
    {
        get => mSizeDelta;
        set => Reshape(mAnchoredPosition, value);
    }

    /// <summary>From the lower anchor to the bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => mAnchoredPosition - mSizeDelta * mPivot;
        set => Reshape(value + (OffsetMax - value) * mPivot, OffsetMax - value);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => mAnchoredPosition + mSizeDelta * (Vector2.One - mPivot);
        set => Reshape(OffsetMin + (value - OffsetMin) * mPivot, value - OffsetMin);
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (mAnchorMin + (mAnchorMax - mAnchorMin) * mPivot);

    private Vector2 AnchorSpan => ParentRect.Size * (mAnchorMax - mAnchorMin);

    /// <summary>Makes an active object with a rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>Sets the width (axis 0) or the height (axis 1), whatever the anchors.</summary>
    public void SetLength(int axis, float length) => SizeDelta = mSizeDelta.WithElement(axis, length - AnchorSpan[axis]);

    /// <summary>Hangs it on one axis from its parent's left or top edge, as a layout group does.</summary>
    public void Place(int axis, float inset, float length)
    {
        mAnchorMin[axis] = mAnchorMax[axis] = axis;
        float position = axis == 0 ? inset + length * mPivot.X : -inset - length * (1 - mPivot.Y);
        Reshape(mAnchoredPosition.WithElement(axis, position), mSizeDelta.WithElement(axis, length));
    }

    /// <summary>A root canvas takes its size and pose from the screen. Its anchors wait until it is released.</summary>
    internal void Impose(Vector2 size, Vector3 centre, Quaternion rotation, float scale)
    {
        mImposedSize = size;
        Recompute();
        Vector3 position = centre + rotation * (-Rect.Center * scale).WithZ(0);
        PlaceAt(Parent is null ? position : Parent.InverseTransformPoint(position));
        Vector3 localScale = new Vector3(scale) / (Parent?.WorldScale ?? Vector3.One);
        if (localScale != LocalScale || Vector4.Distance(rotation.AsVector4(), Rotation.AsVector4()) > 1e-6f)
        {
            (Rotation, LocalScale) = (rotation, localScale);
        }
    }

    internal void Release()
    {
        if (mImposedSize is not null)
        {
            mImposedSize = null;
            (LocalRotation, LocalScale) = (Quaternion.Identity, Vector3.One);
            PlaceAt(Vector3.Zero);
            Recompute();
        }
    }

    protected override void OnLocalPositionSet()
    {
        if (mImposedSize is null)
        {
            mAnchoredPosition = LocalPosition.XY - AnchorPoint;
        }
    }

    protected override void OnAttached() => Recompute();

    protected override void OnCreate() => mShorthand = null;

    protected override void OnEnable() => LayoutSystem.Invalidate(this);

    protected override void OnDisable() => LayoutSystem.Invalidate(this);

    protected override void OnChildrenChanged() => LayoutSystem.Invalidate(this);

    private void Reanchor(Vector2 min, Vector2 max, Vector2 pivot)
    {
        (mAnchorMin, mAnchorMax, mPivot) = (min, max, pivot);
        if (mShorthand is { } shorthand)
        {
            Apply(shorthand);
        }

        Recompute();
    }

    private void Reshape(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (mAnchoredPosition, mSizeDelta, mShorthand) = (anchoredPosition, sizeDelta, null);
        Recompute();
    }

    private void Recompute()
    {
        if (mImposedSize is null)
        {
            PlaceAt((AnchorPoint + mAnchoredPosition).WithZ(LocalPosition.Z));
        }

        Vector2 size = mImposedSize ?? AnchorSpan + mSizeDelta;
        var rect = new Rect(-size * mPivot, size);
        if (rect != Rect)
        {
            Rect = rect;
            PassOnNewSize();
        }
    }

    private void PassOnNewSize()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            LayoutSystem.Invalidate(this);
        }

        for (int i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as RectTransform)?.Recompute();
        }
    }
}
