namespace ZUVoriv.UI;

/// <summary>Fits one child of a screen into the part of the display that notches and system bars leave free.</summary>
public sealed class UISafeArea : VTKinetBehaviour
{
    /// <summary>Unset means the child named "SafeArea".</summary>
    public RectTransform? _SafeAreaTransform;

    /// <summary>Off, widgets pinned to a bottom corner keep their height, unless they reach into the central band.</summary>
    public bool _CanBottomCornerWidgetsMoveUp;

    /// <summary>The fraction of the screen's width, at each side, that lies outside the central band.</summary>
    public float _IgnoreThresholdFromEdges = 0.2f;

    private ScreenOrientation mLastOrientation = ScreenOrientation.LandscapeLeft;
    private Vector2 mLastResolution;
    private Vector2 mLastSafeArea;
    private Vector2 mLastSafeAreaMin;
    private Canvas? mCanvas;
    private Rect mForceSafeAreaRect;

    public event Action? OnOrientationChanged;

    /// <summary>Not raised on mobile devices.</summary>
    public event Action? OnResolutionChanged;

    /// <summary>Fits the child to a rectangle of screen pixels.</summary>
    public void ApplySafeArea(Rect safeArea)
    {
        if (_SafeAreaTransform == null || mCanvas == null)
        {
            return;
        }

        Vector2 pixels = Screen.Size;
        _SafeAreaTransform.AnchorMin = safeArea.Min / pixels;
        _SafeAreaTransform.AnchorMax = safeArea.Max / pixels;
        if (!_CanBottomCornerWidgetsMoveUp)
        {
            UpdateBottomCornerWidgetsPosition((mLastSafeAreaMin.Y - safeArea.Y) / mCanvas.ScaleFactor);
        }

        mLastSafeArea = safeArea.Size;
        mLastSafeAreaMin = safeArea.Min;
    }

    public Rect GetScreenSafeArea() => Screen.SafeArea;

    /// <summary>The canvas on this object, else the one at the root of its hierarchy.</summary>
    public Canvas? GetCanvas()
    {
        Canvas? own = GetComponent<Canvas>();
        return own != null ? own : Transform.Root.GetComponent<Canvas>();
    }

    public void OrientationChanged()
    {
        mLastOrientation = Screen.Orientation;
        mLastResolution = Screen.Size;
        OnOrientationChanged?.Invoke();
    }

    public void ResolutionChanged()
    {
        mLastResolution = Screen.Size;
        OnResolutionChanged?.Invoke();
    }

    public void UpdateBottomCornerWidgetsPosition(float offsetY)
    {
        if (_SafeAreaTransform != null)
        {
            UpdateBottomCornerWidgetsPosition(_SafeAreaTransform, offsetY);
        }
    }

    /// <summary>Holds the children pinned to a bottom corner, unless they reach into the central band.</summary>
    public void UpdateBottomCornerWidgetsPosition(RectTransform area, float offsetY)
    {
        foreach (RectTransform child in area.Children.OfType<RectTransform>())
        {
            if (IsPinnedToBottomCorner(child) && !RectTransformToScreenSpace(child).Overlaps(mForceSafeAreaRect))
            {
                child.AnchoredPosition += new Vector2(0, offsetY);
            }
        }
    }

    /// <summary>The rectangle's size scaled by its world scale, placed by its pivot around its world position.</summary>
    public Rect RectTransformToScreenSpace(RectTransform transform)
    {
        Vector3 scale = transform.WorldScale;
        var size = new Vector2(transform.Rect.Width * scale.X, transform.Rect.Height * scale.Y);
        Vector3 position = transform.Position;
        return new Rect(new Vector2(position.X, position.Y) - size * transform.Pivot, size);
    }

    protected override void OnCreate()
    {
        mForceSafeAreaRect = new Rect(
            Screen.Width * _IgnoreThresholdFromEdges,
            0,
            Screen.Width * (1 - 2 * _IgnoreThresholdFromEdges),
            Screen.Height);
        mCanvas = GetCanvas();
        mLastOrientation = Screen.Orientation;
        mLastResolution = Screen.Size;
        if (_SafeAreaTransform == null)
        {
            _SafeAreaTransform = Transform.Find("SafeArea") as RectTransform;
        }
    }

    /// <summary>A canvas in camera or world space is fitted as an overlay would be, and keeps its mode.</summary>
    protected override void OnStart()
    {
        if (mCanvas == null || mCanvas.Mode == CanvasMode.Overlay)
        {
            ApplySafeArea(GetScreenSafeArea());
            return;
        }

        CanvasMode mode = mCanvas.Mode;
        mCanvas.Mode = CanvasMode.Overlay;
        ApplySafeArea(GetScreenSafeArea());
        mCanvas.Mode = mode;
    }

    protected override void OnUpdate()
    {
        if (PlatformUtil.IsMobile())
        {
            if (Screen.Orientation != mLastOrientation)
            {
                OrientationChanged();
            }

            if (GetScreenSafeArea().Size != mLastSafeArea)
            {
                ApplySafeArea(GetScreenSafeArea());
            }
        }
        else if (Screen.Size != mLastResolution)
        {
            ResolutionChanged();
        }
    }

    private static bool IsPinnedToBottomCorner(RectTransform child) =>
        child.AnchorMin is { Y: 0, X: 0 or 1 } && child.AnchorMax.X == child.AnchorMin.X;
}
