namespace WildQuarters.Engine.Gui;

/// <summary>A control with a handle that slides along its parent's rectangle.</summary>
public abstract class TrackControl : Selectable, IPressTarget, IDragTarget
{
    public RectTransform? Handle;
    public SlideDirection Direction;

    /// <summary>Raised by every change of the value, also one made by code.</summary>
    public Signal<float> Changed = new();

    protected int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    public virtual void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            SlideTo(FractionAt(pointer));
        }
    }

    protected abstract void SlideTo(float fraction);

    protected abstract void ShowValue();

    protected override void OnEnable() => ShowValue();

    /// <summary>How far along the track the pointer is.</summary>
    protected float FractionAt(PointerEvent pointer)
    {
        RectTransform track = Handle != null && Handle.Parent is RectTransform parent ? parent : RectTransform;
        track.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Vector2 local);
        float fraction = (local - track.Rect.Min)[Axis] / MathF.Max(track.Rect.Size[Axis], 1);
        return IsReversed ? 1 - fraction : fraction;
    }

    /// <summary>Anchors a part to a stretch of the track.</summary>
    protected void Span(RectTransform? part, float from, float to)
    {
        if (part != null)
        {
            part.AnchorMin = part.AnchorMin.WithElement(Axis, IsReversed ? 1 - to : from);
            part.AnchorMax = part.AnchorMax.WithElement(Axis, IsReversed ? 1 - from : to);
        }
    }
}
