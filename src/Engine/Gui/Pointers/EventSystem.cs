namespace WildQuarters.Engine.Gui;

/// <summary>Delivers the finger, the wheel and typing to the objects they are meant for, before any update step.</summary>
public sealed class EventSystem : WorldSystem
{
    private readonly PointerTracker mTracker;
    private readonly List<PointerHit> mHits = [];
    private SceneObject? mFocused;

    public EventSystem() => mTracker = new PointerTracker(this);

    public static EventSystem Current => World.Current.Get<EventSystem>();

    /// <summary>Pixels that a finger travels before it drags.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object that takes typing.</summary>
    public SceneObject? Focused
    {
        get => mFocused == null ? null : mFocused;
        set
        {
            SceneObject? previous = Focused;
            mFocused = value;
            if (previous != value)
            {
                PointerTargets.Tell(previous, 0, static (IFocusTarget target, int _) => target.OnFocusLost());
            }
        }
    }

    /// <summary>The finger is on a graphic, or lifted from one in this frame.</summary>
    public bool IsPointerOverGui { get; private set; }

    /// <summary>The graphic that the finger came down on, while it is on the screens.</summary>
    public SceneObject? PressedGraphic =>
        IsPointerOverGui && mTracker.Pointer.PressHit is { IsGui: true } press ? press.SceneObject : null;

    internal List<ColliderCaster> Casters { get; } = [];

    /// <summary>What the system pointer rested on when the screen was last drawn.</summary>
    internal SceneObject? HoveredObject { get; set; }

    /// <summary>What a press at that screen point would land on: a graphic, or a collider seen by a caster.</summary>
    public PointerHit? TopAt(Vector2 screenPoint)
    {
        CastAll(screenPoint, mHits);
        return mHits.Count > 0 ? mHits[0] : null;
    }

    /// <summary>Everything that catches the pointer at a screen point, from the top down.</summary>
    public void CastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        List<ShownItem> shown = Canvases.Current.CollectShown();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Catches(screenPoint))
            {
                Component graphic = shown[i].Drawable;
                hits.Add(new PointerHit(graphic.SceneObject, shown[i].State.Camera, graphic.Transform.Position, IsGui: true));
            }
        }

        if (hits.Count == 0 && NearestMiss(shown, screenPoint) is { } near)
        {
            hits.Add(new PointerHit(near.Drawable.SceneObject, near.State.Camera, near.Drawable.Transform.Position, IsGui: true));
        }

        foreach (ColliderCaster caster in Casters)
        {
            if (caster.Cast(screenPoint) is { } hit)
            {
                InsertByCamera(hit, hits);
            }
        }
    }

    /// <summary>The graphic within whose reach the point lies nearest, for a press that caught no graphic.</summary>
    private static ShownItem? NearestMiss(List<ShownItem> shown, Vector2 screenPoint)
    {
        (ShownItem? nearest, float least) = (null, float.MaxValue);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].NearMiss(screenPoint) is { } distance && distance < least)
            {
                (nearest, least) = (shown[i], distance);
            }
        }

        return nearest;
    }

    internal bool TryScroll(Vector2 screenPoint, float notches)
    {
        SceneObject? list = PointerTargets.Nearest<IWheelTarget>(TopAt(screenPoint)?.SceneObject);
        PointerTargets.Tell(list, notches, static (IWheelTarget target, float turn) => target.OnWheel(turn));
        return list != null;
    }

    internal void Deliver(Handheld device)
    {
        // A pinch presses nothing, but what lies under it is entered: the world must not zoom through a dialog.
        if (device.Finger is { } touch)
        {
            mTracker.Follow(touch);
        }
        else if (device.PinchCentre is { } centre)
        {
            mTracker.Hover(centre);
        }
        else
        {
            mTracker.Leave();
        }

        IsPointerOverGui = device.Touches.Count > 0 && mTracker.Pointer.Hit is { IsGui: true };
        foreach (KeyStroke stroke in device.Keyboard.Strokes)
        {
            PointerTargets.Tell(Focused, stroke, static (IFocusTarget target, KeyStroke typed) => target.OnKeyStroke(typed));
        }
    }

    /// <summary>A camera's objects cover what was drawn before that camera.</summary>
    private static void InsertByCamera(PointerHit hit, List<PointerHit> hits)
    {
        int place = 0;
        while (place < hits.Count && (hits[place].Camera is not { } camera || camera.Depth >= hit.Camera!.Depth))
        {
            place++;
        }

        hits.Insert(place, hit);
    }
}
