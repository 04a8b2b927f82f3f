/*
 * Turns the touches of one finger into calls on the targets in the scene. Follow first brings
 * position, hit and hovered objects up to date, then hands the touch to Press, Drag or Release by
 * its stage. Press picks the objects that the later stages work with, so a gesture has to open
 * with a Began touch. Targets share one PointerEvent, while the click target is kept here.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>
/// Follows one finger from press to release, telling targets: enter, down, drags, up, click, end of drag, exit.
/// </summary>
internal sealed class PointerTracker(EventSystem events)
{
    /// <summary>
    /// Innermost object first, then its ancestors: a button, its panel, the panel's parent.
    /// </summary>
    private readonly List<SceneObject> mEntered = [];
    /// <summary>
    /// Set by a press. It becomes null when another object takes the press over as a drag, which
    /// rules out the click.
    /// </summary>
    private SceneObject? mClickTarget;

    /// <summary>
    /// Replaced at each press, so an event kept from an earlier gesture is not overwritten by the
    /// next.
    /// </summary>
    public PointerEvent Pointer { get; private set; } = new();

    public void Follow(Touch touch)
    {
        if (touch.Stage == TouchStage.Began)
        {
            Pointer =
                new PointerEvent { PointerId = touch.FingerId, PressPosition = touch.Position, ClickCount = touch.TapCount };
        }

        // A lifting touch from the mouse has no movement of its own. Keeping the last one lets
        // OnEndDrag see how fast the finger was going.
        Pointer.Delta = touch.IsLifted ? Pointer.Delta : touch.Delta;
        // Must come before the switch, since all three stages read the position and hit set here.
        Hover(touch.Position);
        switch (touch.Stage)
        {
            case TouchStage.Began:
                Press();
                break;
            case TouchStage.Moved:
                Drag();
                break;
            case TouchStage.Ended:
                Release();
                break;
        }
    }

    public void Hover(Vector2 position)
    {
        Pointer.Position = position;
        Pointer.Hit = events.TopAt(position);
        Enter(Pointer.HitObject);
    }

    public void Leave() => Enter(null);

    private void Enter(SceneObject? top)
    {
        // Exits come before enters. The entry is removed before its target is told, and i steps
        // back so that the next entry is not skipped.
        for (int i = 0; i < mEntered.Count; i++)
        {
            SceneObject entered = mEntered[i];
            if (top == null || entered == null || !top.Transform.IsChildOf(entered.Transform))
            {
                mEntered.RemoveAt(i--);
                Tell<IHoverTarget>(entered, static (target, pointer) => target.OnPointerExit(pointer));
            }
        }

        int depth = 0;
        for (Transform? step = top == null ? null : top.Transform; step != null; step = step.Parent)
        {
            if (!mEntered.Contains(step.SceneObject))
            {
                // Objects still entered are ancestors of the new ones, so new ones go in front.
                // Moving from button A to B in one panel turns [A, panel] into [B, panel], and the
                // panel hears nothing.
                mEntered.Insert(depth++, step.SceneObject);
                Tell<IHoverTarget>(step.SceneObject, static (target, pointer) => target.OnPointerEnter(pointer));
            }
        }
    }

    private void Press()
    {
        SceneObject? top = Pointer.HitObject;
        Pointer.PressHit = Pointer.Hit;
        mClickTarget = PointerTargets.Nearest<IClickTarget>(top);
        // Falling back to the click target gives Drag something to compare with the drag target,
        // even when nobody listens for the press.
        Pointer.Pressed = PointerTargets.Nearest<IPressTarget>(top) ?? mClickTarget;
        Pointer.Dragged = PointerTargets.Nearest<IDragTarget>(top);
        // Runs before OnPointerDown, so a focus taken in that handler is not cleared again.
        if (PointerTargets.Nearest<IFocusTarget>(top) != events.Focused)
        {
            events.Focused = null;
        }

        Tell<IPressTarget>(Pointer.Pressed, static (target, pointer) => target.OnPointerDown(pointer));
        Tell<IGrabTarget>(Pointer.Dragged, static (target, pointer) => target.OnGrab(pointer));
    }

    private void Drag()
    {
        bool farEnough = Vector2.Distance(Pointer.Position, Pointer.PressPosition) >= events.DragThreshold;
        if (!Pointer.IsDragging && farEnough && Pointer.Dragged != null)
        {
            Pointer.IsDragging = true;
            Tell<IDragTarget>(Pointer.Dragged, static (target, pointer) => target.OnBeginDrag(pointer));
            // With one object taking both press and drag, the press stays until release and a
            // click is still possible.
            if (Pointer.Pressed != Pointer.Dragged)
            {
                mClickTarget = null;
                LetGo();
            }
        }

        if (Pointer.IsDragging)
        {
            Tell<IDragTarget>(Pointer.Dragged, static (target, pointer) => target.OnDrag(pointer));
        }
    }

    private void Release()
    {
        // Decided before OnPointerUp runs, so nothing that handler moves can change the answer.
        bool clicked = mClickTarget != null && PointerTargets.Nearest<IClickTarget>(Pointer.HitObject) == mClickTarget;
        Tell<IPressTarget>(Pointer.Pressed, static (target, pointer) => target.OnPointerUp(pointer));
        if (clicked)
        {
            Tell<IClickTarget>(mClickTarget, static (target, pointer) => target.OnPointerClick(pointer));
        }

        if (Pointer.IsDragging)
        {
            SceneObject? below = PointerTargets.Nearest<IDropTarget>(Pointer.HitObject);
            Tell<IDropTarget>(below, static (target, pointer) => target.OnDrop(pointer));
            Tell<IDragTarget>(Pointer.Dragged, static (target, pointer) => target.OnEndDrag(pointer));
        }

        // Cleared only now, so the up, click, drop and end handlers still see the gesture as it
        // was.
        Pointer.IsDragging = false;
        Pointer.Pressed = null;
        Leave();
    }

    private void LetGo()
    {
        Tell<IPressTarget>(Pointer.Pressed, static (target, pointer) => target.OnPointerUp(pointer));
        Pointer.Pressed = null;
    }

    private void Tell<T>(SceneObject? target, Action<T, PointerEvent> tell) => PointerTargets.Tell(target, Pointer, tell);
}
