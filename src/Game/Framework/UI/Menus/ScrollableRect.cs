/*
 * Adds hold-to-scroll buttons to a scroll view and shows them according to how the content fits.
 * UIMenu calls Initialize, which subscribes to the menu's visibility and state and attaches the
 * buttons so that their presses arrive at this object's own hub. Each repeated press then nudges
 * the normalized scroll position. Separately, every late update compares the sizes again and
 * switches the buttons, so a change in content needs no notification.
 */
namespace ZUVoriv.UI;

/// <summary>A menu's scroll view, with buttons that scroll while they are held.</summary>
public sealed class ScrollableRect : ScrollView
{
    /// <summary>
    /// Keeps tiny differences in size from counting as overflow: content of 300.005 in a view of
    /// 300 fits, while 300.02 does not.
    /// </summary>
    private const float FitTolerance = 0.01f;

    public UIWidget? _Background;
    public UIWidget? _ScrollUpButton;
    public UIWidget? _ScrollDownButton;
    public UIWidget? _ScrollRightButton;
    public UIWidget? _ScrollLeftButton;

    /// <summary>How far a held button scrolls in each frame.</summary>
    public float _ScrollStep = 10;

    private readonly UIEvents mEventReceiver = new();
    private UIMenu? mMenu;
    private bool mInitialized;

    public bool pHorizontalScrollButtonsNeeded => Content.Rect.Width > ViewRect.Rect.Width + FitTolerance;

    public bool pVerticalScrollButtonsNeeded => Content.Rect.Height > ViewRect.Rect.Height + FitTolerance;

    public void Initialize()
    {
        if (mInitialized)
        {
            return;
        }

        mInitialized = true;
        // Without a menu on the same object the buttons are not attached, and OnLateUpdate leaves
        // their visibility alone.
        mMenu = GetComponent<UIMenu>();
        mEventReceiver.OnPressRepeated += OnWidgetPressRepeated;
        if (mMenu != null)
        {
            mMenu.OnVisibilityChanged += OnMenuVisiblilityChanged;
            mMenu.OnMenuStateChanged += OnMenuStateChanged;
            mMenu.AttachCompanions(
                mEventReceiver, _Background, _ScrollUpButton, _ScrollDownButton, _ScrollRightButton, _ScrollLeftButton);
        }
    }

    public void OnMenuVisiblilityChanged(bool visible) => MenuCompanions.PassVisibility(
        visible, _Background, _ScrollUpButton, _ScrollDownButton, _ScrollRightButton, _ScrollLeftButton);

    public void OnMenuStateChanged(WidgetState state) => MenuCompanions.PassState(
        state, _Background, _ScrollUpButton, _ScrollDownButton, _ScrollRightButton, _ScrollLeftButton);

    /// <summary>
    /// Shows a pair of buttons when their axis scrolls under a permanent bar, else when the content is larger than
    /// the view. A button is switched only when it differs.
    /// </summary>
    public void UpdateScrollButtonsVisibility(
        bool isScrollButtonsNeeded, bool xAxisEnabled, ScrollBarVisibility visibility, UIWidget? next, UIWidget? prev)
    {
        // The buttons are handled only as a pair, so when one is missing the other keeps its
        // state.
        if (next == null || prev == null)
        {
            return;
        }

        bool show = visibility == ScrollBarVisibility.Permanent ? xAxisEnabled : isScrollButtonsNeeded;
        foreach (UIWidget button in (ReadOnlySpan<UIWidget>)[next, prev])
        {
            if (button.SceneObject.ActiveSelf != show)
            {
                button.SceneObject.SetActive(show);
            }
        }
    }

    /// <summary>
    /// If both axes scroll, both receive the same fraction. Horizontally 0 is the left end, while
    /// UIMenu.ResetScrollRect treats a vertical 1 as the start unless the bar runs from top to
    /// bottom.
    /// </summary>
    public void SetScrollValue(float normalizedPosition)
    {
        if (Vertical)
        {
            VerticalPosition = Maths.Clamp01(normalizedPosition);
        }

        if (Horizontal)
        {
            HorizontalPosition = Maths.Clamp01(normalizedPosition);
        }
    }

    public void OnWidgetPressRepeated(UIWidget widget)
    {
        // The check for overflow also keeps the division below away from a content height of zero.
        if (Vertical && pVerticalScrollButtonsNeeded && (widget == _ScrollUpButton || widget == _ScrollDownButton))
        {
            float step = widget == _ScrollUpButton ? _ScrollStep : -_ScrollStep;
            // Dividing by the content's height turns the step into a fraction: 10 in content of
            // 500 adds 0.02, and from 0.99 the clamp stops at 1.
            VerticalPosition = Maths.Clamp01(VerticalPosition + step / Content.Rect.Height);
        }
        else if (Horizontal && pHorizontalScrollButtonsNeeded && (widget == _ScrollRightButton || widget == _ScrollLeftButton))
        {
            float step = widget == _ScrollRightButton ? _ScrollStep : -_ScrollStep;
            HorizontalPosition = Maths.Clamp01(HorizontalPosition + step / Content.Rect.Width);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // While the menu is hidden the buttons are not switched, and they catch up in the first
        // late update after it is shown.
        if (mMenu != null && mMenu.pVisibleInHierarchy)
        {
            UpdateScrollButtonsVisibility(
                pVerticalScrollButtonsNeeded, Vertical, VerticalBarVisibility, _ScrollUpButton, _ScrollDownButton);
            UpdateScrollButtonsVisibility(
                pHorizontalScrollButtonsNeeded, Horizontal, HorizontalBarVisibility, _ScrollRightButton, _ScrollLeftButton);
        }
    }
}
