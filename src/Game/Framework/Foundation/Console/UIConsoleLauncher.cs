using ZUVoriv.UI;

namespace ZUVoriv.Console;

/// <summary>The small movable button that stands for the console while its window is put away.</summary>
public class UIConsoleLauncher : UI.UI
{
    /// <summary>The launcher's grip. Pressing it, or any other of the launcher's widgets but the close button, moves it.</summary>
    public UIWidget? _DragWidget;

    public UIButton _LaunchConsoleButton = null!;
    public UIButton _CloseButton = null!;

    private Vector2 mPointerDragStartPos;
    private Vector3 mInitialWindowPos;
    private bool mIsMovingWindow;
    private bool mDragStarted;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _CloseButton)
            VTConsole.mInstance!.pConsoleEnabled = false;
        else if (widget == _LaunchConsoleButton && !mDragStarted)
            VTConsole.mInstance!.pConsoleWindowVisible = true;
    }

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        mIsMovingWindow = isPressed && widget != _CloseButton;
        if (!isPressed)
            return;
        mDragStarted = false;
        mPointerDragStartPos = eventData.Position;
        mInitialWindowPos = pRectTransform.Position;
    }

    protected override void OnDrag(UIWidget widget, PointerEvent eventData)
    {
        base.OnDrag(widget, eventData);
        if (!mIsMovingWindow)
            return;
        mDragStarted = true;
        pRectTransform.Position = mInitialWindowPos + new Vector3(eventData.Position - mPointerDragStartPos, 0);
    }
}
