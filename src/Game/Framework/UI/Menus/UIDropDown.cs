namespace ZUVoriv.UI;

/// <summary>Shows a choice, and opens a menu of the others when it is clicked.</summary>
public class UIDropDown : UI
{
    private const int CanvasSortOrder = 15000;

    /// <summary>Shown while nothing is selected.</summary>
    public string _DefaultText = "";

    public UIWidget _DisplayWidget = null!;
    public UIMenu _Menu = null!;
    public bool _IsDropped;

    /// <summary>The display widget also takes the chosen item's sprite.</summary>
    public bool _UpdateDisplayWidgetBackground;

    /// <summary>Raise the drop-down above its surroundings while it is open.</summary>
    public bool _OverrideSorting = true;

    private UIWidget? mBlockerWidget;
    private CanvasSortInfo? mOriginalSortInfo;
    private Canvas? mRootCanvas;

    public bool pIsDropped
    {
        get => _Menu.pVisible;
        set
        {
            _IsDropped = value;
            _Menu.pVisible = value;
            if (mBlockerWidget != null)
            {
                mBlockerWidget.pVisible = value;
            }

            if (_OverrideSorting)
            {
                RaiseCanvas(value);
            }
        }
    }

    public UIWidget? pSelectedWidget
    {
        get => _Menu.pSelectedWidget;
        set => _Menu.pSelectedWidget = value;
    }

    public override void Initialize(UI? parentUI)
    {
        base.Initialize(parentUI);
        FindRootCanvas(Transform, out mRootCanvas);
        CreateBlocker();
        _DisplayWidget.pText = _DefaultText;
    }

    /// <summary>
    /// The canvas that the screen is scaled by: walking up, the first root canvas that has a scaler; failing that, the
    /// canvas of the last object reached, if it has one.
    /// </summary>
    public static void FindRootCanvas(Transform transform, out Canvas? canvas)
    {
        canvas = null;
        for (Transform? step = transform; step != null; step = step.Parent)
        {
            canvas = step.SceneObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                canvas = canvas.RootCanvas;
                if (canvas.SceneObject.GetComponent<CanvasScaler>() != null)
                {
                    return;
                }

                step = canvas.Transform;
            }
        }
    }

    /// <summary>An invisible widget behind the list that takes a click anywhere else; made once, then only resized.</summary>
    public void CreateBlocker()
    {
        if (mBlockerWidget != null)
        {
            ResizeBlocker();
            return;
        }

        SceneObject holder = RectTransform.Create("Blocker", Transform).SceneObject;
        holder.AddComponent<NonDrawableGraphic>();
        UIWidget blocker = holder.AddComponent<UIWidget>();
        blocker._Visible = _IsDropped;
        AddWidget(blocker);
        blocker.Transform.SetParent(Transform, false);
        blocker.Transform.SetAsFirstSibling();
        mBlockerWidget = blocker;
    }

    /// <summary>Spreads the blocker over the whole screen.</summary>
    public void ResizeBlocker()
    {
        if (mBlockerWidget == null)
        {
            return;
        }

        RectTransform screen = (mRootCanvas ?? pCanvas.RootCanvas).RectTransform;
        mBlockerWidget.pSize = screen.Rect.Size * screen.WorldScale.XY / Transform.WorldScale.XY;
        mBlockerWidget.pPosition = screen.TransformPoint(new Vector3(screen.Rect.Center, 0));
    }

    public void ApplyCanvasSortInfo(CanvasSortInfo info) => (pCanvas.OverrideSorting, pCanvas.SortingOrder) = info;

    protected override void SetParamsFromPublicVariables()
    {
        base.SetParamsFromPublicVariables();
        pIsDropped = _IsDropped;
    }

    protected override void OnLateUpdate()
    {
        if (mBlockerWidget != null && mBlockerWidget.pVisible)
        {
            ResizeBlocker();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        bool toggles = widget == _DisplayWidget || widget == mBlockerWidget;
        if (toggles)
        {
            pIsDropped = !pIsDropped;
        }

        if (toggles || widget.pParentUI == _Menu)
        {
            pEventTarget?.TriggerOnClick(widget, eventData);
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        _DisplayWidget.pText = widget != null ? widget.pText : _DefaultText;
        if (widget != null)
        {
            if (_UpdateDisplayWidgetBackground)
            {
                _DisplayWidget.pSprite = widget.pSprite;
            }

            pIsDropped = false;
        }

        pEventTarget?.TriggerOnSelected(widget, this);
    }

    private void RaiseCanvas(bool raised)
    {
        if (raised && mOriginalSortInfo == null)
        {
            mOriginalSortInfo = new CanvasSortInfo(pCanvas.OverrideSorting, pCanvas.SortingOrder);

            // An exclusive screen sorts above the usual order, and would cover the list that it holds.
            int surroundings = GetComponentsInParent<Canvas>(includeInactive: true).Max(canvas => canvas.SortingOrder);
            ApplyCanvasSortInfo(new CanvasSortInfo(true, Math.Max(CanvasSortOrder, surroundings)));
        }
        else if (!raised && mOriginalSortInfo is { } original)
        {
            ApplyCanvasSortInfo(original);
            mOriginalSortInfo = null;
        }
    }
}
