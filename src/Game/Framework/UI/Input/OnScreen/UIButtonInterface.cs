/*
 * Keeps a single record of the last registered widget touched, and answers the hub's questions
 * from it. OnPress writes the widget, whether it is held and the frame it went down; OnClick
 * renews the frame. The queries compare that record with the asked name and the current frame, so
 * a press on another registered widget replaces the one before.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Input;

/// <summary>A screen of on-screen buttons that tells the input hub which one is held, went down or was clicked.</summary>
public class UIButtonInterface : UI.UI, IButtonInterface
{
    private readonly HashSet<string> mWidgetToCheck = [];
    private bool mAnyWidgetPressed;
    private int mLastWidgetFrame = -1;
    private string? mLastAccessedWidget;

    public void AddButtonForCheck(string name)
    {
        // A pad can be bound before its screen has collected its widgets.
        if (!GetComponentsInChildren<UIWidget>(includeInactive: true).Any(widget => widget.Name == name))
        {
            Log.Error("****************** Button " + name + " Not Found *********************");
        }

        // Added even when the search failed, so a widget of that name that turns up later is still
        // recorded.
        mWidgetToCheck.Add(name);
    }

    public bool IsValidWidget(string widgetName) => mWidgetToCheck.Contains(widgetName);

    public bool IsWidgetPressed(string widgetName) => widgetName == mLastAccessedWidget && mAnyWidgetPressed;

    public bool IsWidgetDown(string widgetName) => IsWidgetPressed(widgetName) && mLastWidgetFrame == Time.Frame;

    /// <summary>
    /// Pressed in frame 10 and clicked in frame 14, a widget reads as clicked in 14 alone.
    /// </summary>
    public bool IsWidgetClicked(string widgetName) =>
        widgetName == mLastAccessedWidget && !mAnyWidgetPressed && mLastWidgetFrame == Time.Frame;

    public bool IsAnyItemClicked() => mLastAccessedWidget != null;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (IsValidWidget(widget.Name))
        {
            mLastWidgetFrame = Time.Frame;
        }
    }

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        if (IsValidWidget(widget.Name))
        {
            mAnyWidgetPressed = isPressed;
            mLastAccessedWidget = widget.Name;
            mLastWidgetFrame = isPressed ? Time.Frame : mLastWidgetFrame;
        }
    }
}
