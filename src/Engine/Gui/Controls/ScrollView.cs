namespace WildQuarters.Engine.Gui;

/// <summary>Moves content that is larger than its viewport, by drag, wheel, scroll bar or code.</summary>
public class ScrollView : LayoutComponent, IGrabTarget, IWheelTarget, ILayoutArranger
{
    private const float SpringRate = 14;
    private const float WheelRate = 22;
    private const float SlowestGlide = 8;

    /// <summary>Somewhere below the viewport.</summary>
    public RectTransform Content = null!;

    /// <summary>The window onto the content; unset, the view's own rectangle. Give it a mask.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement Movement = ScrollMovement.Elastic;
    public bool Inertia = true;

    /// <summary>The share of its speed that a gliding list keeps after one second.</summary>
    public float GlideRetention = 0.1f;

    /// <summary>Units for one notch of the wheel.</summary>
    public float WheelStep = 90;

    public ScrollBar? HorizontalBar;
    public ScrollBar? VerticalBar;
    public ScrollBarVisibility HorizontalBarVisibility = ScrollBarVisibility.WhenNeeded;
    public ScrollBarVisibility VerticalBarVisibility = ScrollBarVisibility.WhenNeeded;

    /// <summary>Raised with the normalised position, late in a frame in which the content moved or changed size.</summary>
    public Signal<Vector2> Scrolled = new();

    private Vector2 mGripPoint;
    private Vector2 mGripPosition;
    private Vector2 mWheelOwed;
    private (Vector2 Position, Vector2 Slack) mLastSeen;

    public RectTransform ViewRect => Viewport == null ? RectTransform : Viewport;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => PositionOn(0);
        set => ScrollTo(0, value);
    }

    public float VerticalPosition
    {
        get => PositionOn(1);
        set => ScrollTo(1, value);
    }

    /// <summary>The content's rectangle in the viewport's coordinates.</summary>
    public Rect ContentBounds => Rect.FromMinMax(InView(Content.Rect.Min), InView(Content.Rect.Max));

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>By how much the content is larger than the view.</summary>
    private Vector2 Slack => Vector2.Max(Vector2.Zero, Content.Rect.Size * Content.LocalScale.AsVector2() - ViewRect.Rect.Size);

    /// <summary>How far the view's bottom-left corner is inside the content. Small content is padded about its pivot.</summary>
    private Vector2 Travel
    {
        get
        {
            Rect bounds = ContentBounds;
            return ViewRect.Rect.Min - bounds.Min + Vector2.Max(Vector2.Zero, ViewRect.Rect.Size - bounds.Size) * Content.Pivot;
        }
    }

    public void StopMovement() => Velocity = mWheelOwed = Vector2.Zero;

    /// <summary>Runs when the view's size or its layout changes.</summary>
    public virtual void Arrange(int axis) => ShowBars();

    public virtual void OnGrab(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsActiveAndEnabled
            && ViewRect.TryScreenToLocal(pointer.Position - pointer.Delta, pointer.PressCamera, out mGripPoint);
        mGripPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && ViewRect.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 point))
        {
            Content.AnchoredPosition = mGripPosition + (point - mGripPoint) * Axes;
            Vector2 back = WayBack();
            Vector2 room = Vector2.Max(ViewRect.Rect.Size, Vector2.One);
            Vector2 stretch =
                Movement == ScrollMovement.Elastic ? back / (new Vector2(2) + 4 * Vector2.Abs(back) / room) : default;
            Content.AnchoredPosition += back - stretch;
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        // Content without limits belongs to other code, such as a page turner, which a wheel would push out of step.
        if (Movement != ScrollMovement.Unrestricted)
        {
            Velocity = Vector2.Zero;
            mWheelOwed += Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0) * Axes;
        }
    }

    protected override void OnCreate()
    {
        HorizontalBar?.Changed.Raised += value => HorizontalPosition = value;
        VerticalBar?.Changed.Raised += value => VerticalPosition = value;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        float seconds = Time.RealDelta;
        if (IsDragging && seconds > 0)
        {
            Vector2 speed = (Content.AnchoredPosition - mLastSeen.Position) / seconds;
            Velocity = Inertia ? Vector2.Lerp(Velocity, speed, MathF.Min(1, seconds * 15)) : Vector2.Zero;
        }
        else
        {
            SpendWheel(seconds);
            Glide(seconds);
        }

        if (mLastSeen != (Content.AnchoredPosition, Slack))
        {
            mLastSeen = (Content.AnchoredPosition, Slack);
            ShowBars();
            Scrolled.Raise(NormalizedPosition);
        }
    }

    // Worked out without the world's pose, which says nothing while a window is scaled to zero.
    private Vector2 InView(Vector2 point)
    {
        for (Transform? step = Content; step != null && step != ViewRect; step = step.Parent)
        {
            point = step.LocalPosition.XY + point * step.LocalScale.XY;
        }

        return point;
    }

    private float PositionOn(int axis) => Slack[axis] > 0.01f ? Travel[axis] / Slack[axis] : axis;

    private void ScrollTo(int axis, float position)
    {
        LayoutSystem.Flush();
        Content.AnchoredPosition += Vector2.Zero.WithElement(axis, Travel[axis] - position * Slack[axis]);
        StopMovement();
    }

    /// <summary>The move that brings the content back within its limits.</summary>
    private Vector2 WayBack()
    {
        Vector2 travel = Travel;
        Vector2 back = (travel - Vector2.Clamp(travel, Vector2.Zero, Slack)) * Axes;
        return Movement != ScrollMovement.Unrestricted && back.Length() > 0.01f ? back : Vector2.Zero;
    }

    private void SpendWheel(float seconds)
    {
        if (mWheelOwed != Vector2.Zero)
        {
            Vector2 step = mWheelOwed.Length() < 1 ? mWheelOwed : mWheelOwed * (1 - MathF.Exp(-WheelRate * seconds));
            Content.AnchoredPosition += step;
            Vector2 back = WayBack();
            Content.AnchoredPosition += back;
            mWheelOwed = back == Vector2.Zero ? mWheelOwed - step : Vector2.Zero;
        }
    }

    private void Glide(float seconds)
    {
        Content.AnchoredPosition += Velocity * seconds;
        Vector2 back = WayBack();
        float spring = Movement == ScrollMovement.Clamped || back.Length() < 0.5f ? 1 : 1 - MathF.Exp(-SpringRate * seconds);
        Content.AnchoredPosition += back * spring;
        Velocity *= back == Vector2.Zero ? MathF.Pow(GlideRetention, seconds) : (1 - spring) * (1 - spring);
        Velocity = Velocity.Length() < SlowestGlide ? Vector2.Zero : Velocity;
    }

    private void ShowBars()
    {
        ShowBar(HorizontalBar, HorizontalBarVisibility, 0);
        ShowBar(VerticalBar, VerticalBarVisibility, 1);
    }

    private void ShowBar(ScrollBar? bar, ScrollBarVisibility visibility, int axis)
    {
        if (bar != null)
        {
            float view = MathF.Max(1, ViewRect.Rect.Size[axis]);
            bar.Show(PositionOn(axis), view / (view + Slack[axis]));
            bar.SceneObject.SetActive(Axes[axis] > 0 && (visibility == ScrollBarVisibility.Permanent || Slack[axis] > 0.5f));
        }
    }
}
