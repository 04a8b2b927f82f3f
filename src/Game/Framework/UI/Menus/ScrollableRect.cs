namespace ZUVoriv.UI;

/// <summary>A menu's scroll view, with buttons that scroll while they are held.</summary>
public sealed class ScrollableRect : ScrollView
{
    private const float FitTolerance = 0.01f;

    public UIWidget? _Background;
    public UIWidget? _ScrollUpButton;
    public UIWidget? _ScrollDownButton;
    public UIWidget? _ScrollRightButton;
    public UIWidget? _ScrollLeftButton;

    /// <summary>How far a held button scrolls in each frame.</summary>
    public float _ScrollStep = 10;

    private UIMenu? mMenu;

    public bool pHorizontalScrollButtonsNeeded => Content.Rect.Width > ViewRect.Rect.Width + FitTolerance;

    public bool pVerticalScrollButtonsNeeded => Content.Rect.Height > ViewRect.Rect.Height + FitTolerance;

    public void Initialize()
    {
        if (mMenu != null || GetComponent<UIMenu>() is not { } menu)
        {
            return;
        }

        mMenu = menu;
        var events = new UIEvents();
        events.OnPressRepeated += OnWidgetPressRepeated;
        menu.AttachCompanions(events, _Background, _ScrollUpButton, _ScrollDownButton, _ScrollRightButton, _ScrollLeftButton);
    }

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

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (mMenu != null && mMenu.pVisibleInHierarchy)
        {
            bool vertical = VerticalBarVisibility == ScrollBarVisibility.Permanent ? Vertical : pVerticalScrollButtonsNeeded;
            bool horizontal =
                HorizontalBarVisibility == ScrollBarVisibility.Permanent ? Horizontal : pHorizontalScrollButtonsNeeded;
            UpdateScrollButtonsVisibility(vertical, _ScrollUpButton, _ScrollDownButton);
            UpdateScrollButtonsVisibility(horizontal, _ScrollRightButton, _ScrollLeftButton);
        }
    }

    private static void UpdateScrollButtonsVisibility(bool show, UIWidget? next, UIWidget? previous)
    {
        if (next != null && previous != null)
        {
            next.SceneObject.SetActive(show);
            previous.SceneObject.SetActive(show);
        }
    }

    private void OnWidgetPressRepeated(UIWidget widget)
    {
        if (Vertical && pVerticalScrollButtonsNeeded && (widget == _ScrollUpButton || widget == _ScrollDownButton))
        {
            float step = widget == _ScrollUpButton ? _ScrollStep : -_ScrollStep;
            VerticalPosition = Maths.Clamp01(VerticalPosition + step / Content.Rect.Height);
        }
        else if (Horizontal && pHorizontalScrollButtonsNeeded && (widget == _ScrollRightButton || widget == _ScrollLeftButton))
        {
            float step = widget == _ScrollRightButton ? _ScrollStep : -_ScrollStep;
            HorizontalPosition = Maths.Clamp01(HorizontalPosition + step / Content.Rect.Width);
        }
    }
}
