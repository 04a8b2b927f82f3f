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

    private ScreenOrientation mLastOrientation;
    private Vector2 mLastResolution;
    private Rect mLastSafeArea;

    public event Action? OnOrientationChanged;

    /// <summary>Not raised on mobile devices.</summary>
    public event Action? OnResolutionChanged;

    private Rect CentralBand =>
        new(Screen.Width * _IgnoreThresholdFromEdges, 0, Screen.Width * (1 - 2 * _IgnoreThresholdFromEdges), Screen.Height);

    /// <summary>Fits the child to a rectangle of screen pixels.</summary>
    public void ApplySafeArea(Rect safeArea)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        if (_SafeAreaTransform == null || canvas == null)
        {
            return;
        }

        _SafeAreaTransform.AnchorMin = safeArea.Min / Screen.Size;
        _SafeAreaTransform.AnchorMax = safeArea.Max / Screen.Size;
        if (!_CanBottomCornerWidgetsMoveUp)
        {
            UpdateBottomCornerWidgetsPosition(_SafeAreaTransform, (mLastSafeArea.Y - safeArea.Y) / canvas.ScaleFactor);
        }

        mLastSafeArea = safeArea;
    }

    protected override void OnCreate()
    {
        mLastOrientation = Screen.Orientation;
        mLastResolution = Screen.Size;
        if (_SafeAreaTransform == null)
        {
            _SafeAreaTransform = Transform.Find("SafeArea") as RectTransform;
        }
    }

    protected override void OnStart() => ApplySafeArea(Screen.SafeArea);

    protected override void OnUpdate()
    {
        if (PlatformUtil.IsMobile())
        {
            FollowOrientation();
        }
        else if (Screen.Size != mLastResolution)
        {
            mLastResolution = Screen.Size;
            OnResolutionChanged?.Invoke();
        }
    }

    private static bool IsPinnedToBottomCorner(RectTransform child) =>
        child.AnchorMin is { Y: 0, X: 0 or 1 } && child.AnchorMax.X == child.AnchorMin.X;

    private void FollowOrientation()
    {
        if (Screen.Orientation != mLastOrientation)
        {
            mLastOrientation = Screen.Orientation;
            OnOrientationChanged?.Invoke();
        }

        if (_SafeAreaTransform != null && Screen.SafeArea.Size != mLastSafeArea.Size)
        {
            ApplySafeArea(Screen.SafeArea);
        }
    }

    private void UpdateBottomCornerWidgetsPosition(RectTransform area, float offsetY)
    {
        foreach (RectTransform child in area.Children.OfType<RectTransform>())
        {
            if (IsPinnedToBottomCorner(child) && !child.ScreenRect.Overlaps(CentralBand))
            {
                child.AnchoredPosition += new Vector2(0, offsetY);
            }
        }
    }
}
