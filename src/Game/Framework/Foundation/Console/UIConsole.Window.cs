/*
 * Moves or resizes the console window as the pointer drags it. A press chooses one of the two
 * modes and records the starting pointer, size and position; each drag then works out the result
 * afresh from those starting values, so small steps add no rounding error. A release clears both
 * modes.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Console;

// Moving and resizing the window. Its pivot is the middle of its top edge.
public partial class UIConsole
{
    /// <summary>The smallest that the window can be dragged to, in pixels.</summary>
    public Vector2 _MinimumSize = new(300, 200);

    public UIButton _ResizeButton = null!;

    private Vector2 mPointerDragStartPos;
    private Vector2 mInitialWindowSize;
    private Vector3 mInitialWindowPos;
    private bool mIsResizingWindow;
    private bool mIsMovingWindow;

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        mIsResizingWindow = isPressed && widget == _ResizeButton;
        mIsMovingWindow = isPressed && !mIsResizingWindow && widget != _CloseButton && widget != _CommandInput;
        mPointerDragStartPos = eventData.Position;
        mInitialWindowSize = pRectTransform.SizeDelta;
        mInitialWindowPos = pRectTransform.Position;
    }

    protected override void OnDrag(UIWidget widget, PointerEvent eventData)
    {
        base.OnDrag(widget, eventData);
        Vector2 moved = eventData.Position - mPointerDragStartPos;
        if (mIsResizingWindow)
        {
            // The width grows to both sides of the pivot, so it needs twice the pointer's movement
            // to keep the edge under the pointer. At a scale of 2, a move of (10, -20) adds (10,
            // 10).
            Vector2 growth = new Vector2(2 * moved.X, -moved.Y) / pRectTransform.WorldScale.X;
            pRectTransform.SizeDelta = Vector2.Max(_MinimumSize, mInitialWindowSize + growth);
        }
        else if (mIsMovingWindow)
        {
            pRectTransform.Position = mInitialWindowPos + new Vector3(moved, 0);
        }
    }
}
