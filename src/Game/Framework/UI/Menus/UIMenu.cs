using System.Collections;

namespace ZUVoriv.UI;

/// <summary>A screen that shows a list or grid of rows made from one template.</summary>
public class UIMenu : UI
{
    private const string POOLED_WIDGET_NAME = "PooledWidget";
    private const string WIDGET_POOL_PARENT_NAME = "PoolParent";
    private const string WIDGET_POOL_COUNT_ERROR = "_WidgetPoolCount.Max cannot be lesser than _WidgetPoolCount.Min";

    /// <summary>The row to copy. Keep it inactive and outside the proxy transform, or it counts as a row itself.</summary>
    public UIWidget? _Template;

    /// <summary>Min rows are made in advance and at most Max spare ones are kept. Both 0 switches pooling off.</summary>
    public MinMax _WidgetPoolCount = new();

    /// <summary>The visible area, for counting the rows of a page.</summary>
    public RectTransform? _ViewPortRectTransform;

    public Graphic? _SelectionHighlight;
    public Graphic? _HoverHighlight;

    /// <summary>Load and unload rows as they scroll into and out of view.</summary>
    public bool _UpdateOnlyOnVisible;

    private readonly Stack<UIWidget> mWidgetPool = [];
    private List<UIWidget> mCurrentVisibleWidgets = [];
    private List<UIWidget> mNewVisibleWidgets = [];
    private bool mInitialized;
    private Transform? mWidgetPoolParent;
    private UIWidget? mSelectedWidget;
    private PageFlip? mPageFlip;
    private Vector2 mPrevScrollValue;

    public event Action<bool>? OnVisibilityChanged;

    public event Action<WidgetState>? OnMenuStateChanged;

    public ScrollView? pScrollRect { get; set; }

    public LayoutGroup? pLayoutGroup { get; set; }

    public bool pIsPageFlipEnabled => mPageFlip != null;

    public bool pIsWidgetPoolingEnabled => _WidgetPoolCount.Min > 0 || _WidgetPoolCount.Max > 0;

    public UIWidget? pSelectedWidget
    {
        get => mSelectedWidget;
        set
        {
            mSelectedWidget = value;
            UpdateHighlightState(_SelectionHighlight, value, highlight: true);
            pEventTarget?.TriggerOnSelected(value, this);
        }
    }

    public override void Initialize(UI? parentUI)
    {
        base.Initialize(parentUI);
        if (mInitialized)
        {
            return;
        }

        mInitialized = true;
        pLayoutGroup = pProxyTransform.GetComponent<LayoutGroup>();
        SetUpScrolling();
        ListenToRows();
        UpdateHighlightState(_SelectionHighlight, null, highlight: false);
        UpdateHighlightState(_HoverHighlight, null, highlight: false);
        CreatePool();
        mPageFlip = GetComponent<PageFlip>();
        if (mPageFlip != null && pScrollRect != null)
        {
            mPageFlip.Initialize(pScrollRect);
        }
    }

    /// <summary>Adds a row made from the template, or a spare one.</summary>
    public UIWidget AddWidget(string widgetName)
    {
        if (_Template == null)
        {
            throw new InvalidOperationException($"The menu {Name} has no template to make the row {widgetName} from.");
        }

        UIWidget row = mWidgetPool.TryPop(out UIWidget? spare) ? spare : _Template.Duplicate();
        row.Name = widgetName;
        AddWidget(row);
        row.pVisible = true;
        row.pLocalScale = _Template.pLocalScale;
        OnAddingWidget(row);
        return row;
    }

    /// <summary>A menu with a pool keeps the row as a spare or destroys it, whatever the flags say.</summary>
    public override void RemoveWidget(UIWidget widget, bool destroy = true, bool removeReferences = true)
    {
        RescueHighlights(widget);
        if (mWidgetPoolParent == null)
        {
            base.RemoveWidget(widget, destroy, removeReferences);
        }
        else if (mChildWidgets.Contains(widget))
        {
            base.RemoveWidget(widget, destroy: false, removeReferences: true);
            ReturnToPool(widget);
        }

        ForgetRow(widget);
    }

    public override void ClearChildren()
    {
        mChildWidgets.RemoveAll(row => row == null);
        mChildWidgets.ForEach(RescueHighlights);
        while (mWidgetPoolParent != null && mChildWidgets.Count > 0)
        {
            RemoveWidget(mChildWidgets[^1], destroy: false, removeReferences: false);
        }

        mCurrentVisibleWidgets.Clear();
        base.ClearChildren();
        ResetScrollRect();
        pSelectedWidget = null;
    }

    /// <summary>Returns the view to the start of the list.</summary>
    public void ResetScrollRect()
    {
        if (pScrollRect == null)
        {
            return;
        }

        if (pScrollRect.Vertical)
        {
            ScrollBar? bar = pScrollRect.VerticalBar;
            pScrollRect.VerticalPosition = bar != null && bar.Direction == SlideDirection.TopToBottom ? 0 : 1;
        }

        if (pScrollRect.Horizontal)
        {
            ScrollBar? bar = pScrollRect.HorizontalBar;
            pScrollRect.HorizontalPosition = bar != null && bar.Direction != SlideDirection.LeftToRight ? 1 : 0;
        }
    }

    public void GetWidgetsInView(List<UIWidget> widgetList)
    {
        widgetList.Clear();
        if (pScrollRect == null)
        {
            return;
        }

        RectTransform viewport = pScrollRect.ViewRect;
        foreach (UIWidget row in mChildWidgets)
        {
            if (row != null && viewport.Rect.Contains(viewport.InverseTransformPoint(row.pPosition).AsVector2()))
            {
                widgetList.Add(row);
            }
        }
    }

    /// <summary>Unloads the rows that have left the view and loads those that have entered it.</summary>
    public void UpdateWidgetsInView()
    {
        GetWidgetsInView(mNewVisibleWidgets);
        foreach (UIWidget row in mCurrentVisibleWidgets)
        {
            if (row != null && !mNewVisibleWidgets.Contains(row))
            {
                UnloadWidget(row);
            }
        }

        foreach (UIWidget row in mNewVisibleWidgets)
        {
            if (!mCurrentVisibleWidgets.Contains(row))
            {
                LoadWidget(row);
            }
        }

        (mCurrentVisibleWidgets, mNewVisibleWidgets) = (mNewVisibleWidgets, mCurrentVisibleWidgets);
    }

    /// <summary>How many cells of a grid fill the viewport's area, rounded up; 0 for any other layout.</summary>
    public int GetNumItemsPerPage()
    {
        if (pLayoutGroup is not GridLayout grid || _ViewPortRectTransform == null)
        {
            return 0;
        }

        Vector2 view = _ViewPortRectTransform.Rect.Size - grid.Padding.Total;
        Vector2 cell = grid.CellSize + grid.Spacing;
        return (int)MathF.Ceiling(view.X * view.Y / (cell.X * cell.Y));
    }

    /// <summary>Puts a highlight on a row, or takes it back and switches it off.</summary>
    public void UpdateHighlightState(Graphic? highlightGraphic, UIWidget? widget, bool highlight)
    {
        if (highlightGraphic == null)
        {
            return;
        }

        Transform holder = highlight && widget != null ? widget.Transform : Transform;
        highlightGraphic.Transform.SetParent(holder, false);
        ((RectTransform)highlightGraphic.Transform).AnchoredPosition = Vector2.Zero;
        highlightGraphic.Enabled = holder != Transform;
        FindGraphicState(highlightGraphic)?.pOriginallyEnabled = highlightGraphic.Enabled;
    }

    /// <summary>A row that moves to another owner must not end up in the pool as well.</summary>
    internal override void ReleaseWidget(UIWidget widget)
    {
        RescueHighlights(widget);
        base.ReleaseWidget(widget);
        ForgetRow(widget);
    }

    protected virtual void OnAddingWidget(UIWidget widget) => OnRowsChanged();

    protected virtual void OnRemovingWidget() => OnRowsChanged();

    /// <summary>The row has left the view: release its pictures.</summary>
    protected virtual void UnloadWidget(UIWidget widget)
    {
    }

    /// <summary>The row has come into view: load its pictures.</summary>
    protected virtual void LoadWidget(UIWidget widget)
    {
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (_UpdateOnlyOnVisible && newVisibleInHierarchy)
        {
            UpdateWidgetsInView();
        }

        OnVisibilityChanged?.Invoke(newVisibleInHierarchy);
    }

    protected override void OnStateInHierarchyChanged(WidgetState previousStateInHierarchy, WidgetState newStateInHierarchy)
    {
        base.OnStateInHierarchyChanged(previousStateInHierarchy, newStateInHierarchy);
        AllowScrollingWhileInteractive();
        OnMenuStateChanged?.Invoke(newStateInHierarchy);
    }

    private void SetUpScrolling()
    {
        pScrollRect = GetComponent<ScrollView>();
        AllowScrollingWhileInteractive();
        if (pScrollRect is ScrollableRect scrollable)
        {
            scrollable.Initialize();
        }

        if (pScrollRect != null && _UpdateOnlyOnVisible)
        {
            pScrollRect.Scrolled.Raised += OnScrolled;
        }
    }

    private void AllowScrollingWhileInteractive()
    {
        if (pScrollRect == null)
        {
            return;
        }

        pScrollRect.Enabled = pStateInHierarchy == WidgetState.INTERACTIVE;
        foreach (ScrollBar? bar in (ReadOnlySpan<ScrollBar?>)[pScrollRect.HorizontalBar, pScrollRect.VerticalBar])
        {
            if (bar != null)
            {
                bar.Interactable = pScrollRect.Enabled;
            }
        }
    }

    private void ListenToRows()
    {
        pEventReceiver.OnClick += OnRowClick;
        pEventReceiver.OnHover += (row, isHovering, _) => UpdateHighlightState(_HoverHighlight, row, isHovering);
        pEventReceiver.OnBeginDrag += (_, pointer) => GetEnabledScrollView()?.OnBeginDrag(pointer);
        pEventReceiver.OnDrag += (_, pointer) => GetEnabledScrollView()?.OnDrag(pointer);
        pEventReceiver.OnEndDrag += OnRowEndDrag;
    }

    private IDragTarget? GetEnabledScrollView() => pScrollRect != null && pScrollRect.Enabled ? pScrollRect : null;

    private void OnRowClick(UIWidget row, PointerEvent? eventData)
    {
        pEventTarget?.TriggerOnClick(row, eventData);

        // A handler may have refilled the list, and the highlight must not leave with a row that is gone.
        if (row != null && row.Transform.IsChildOf(Transform) && row.pParentUI == this)
        {
            pSelectedWidget = row;
        }
    }

    private void OnRowEndDrag(UIWidget row, PointerEvent eventData)
    {
        GetEnabledScrollView()?.OnEndDrag(eventData);
        if (mPageFlip != null)
        {
            mPageFlip.OnEndDrag(eventData);
        }
    }

    private void OnScrolled(Vector2 position)
    {
        if (position != mPrevScrollValue)
        {
            mPrevScrollValue = position;
            UpdateWidgetsInView();
        }
    }

    private void OnRowsChanged()
    {
        if (mPageFlip != null)
        {
            mPageFlip.UpdatePageCount();
        }

        if (_UpdateOnlyOnVisible && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(UpdateWidgetsInViewAfterLayout());
        }
    }

    private IEnumerator UpdateWidgetsInViewAfterLayout()
    {
        yield return Wait.EndOfFrame;
        UpdateWidgetsInView();
    }

    private void ForgetRow(UIWidget row)
    {
        // A spare that comes back for another item has to be loaded again.
        mCurrentVisibleWidgets.Remove(row);
        if (row == mSelectedWidget)
        {
            pSelectedWidget = null;
        }

        OnRemovingWidget();
    }

    /// <summary>A highlight is a child of its row and would be destroyed with it.</summary>
    private void RescueHighlights(UIWidget row)
    {
        foreach (Graphic? highlight in (ReadOnlySpan<Graphic?>)[_SelectionHighlight, _HoverHighlight])
        {
            if (highlight != null && highlight.Transform.IsChildOf(row.Transform))
            {
                UpdateHighlightState(highlight, null, highlight: false);
            }
        }
    }

    private void CreatePool()
    {
        if (!pIsWidgetPoolingEnabled || _Template == null)
        {
            return;
        }

        if (_WidgetPoolCount.Min > _WidgetPoolCount.Max)
        {
            VTDebug.LogError(WIDGET_POOL_COUNT_ERROR);
            return;
        }

        mWidgetPoolParent = RectTransform.Create(WIDGET_POOL_PARENT_NAME, Transform);
        while (mWidgetPool.Count < _WidgetPoolCount.Min)
        {
            ReturnToPool(_Template.Duplicate());
        }
    }

    private void ReturnToPool(UIWidget row)
    {
        if (mWidgetPool.Count >= _WidgetPoolCount.Max)
        {
            Destroy(row.SceneObject);
            return;
        }

        row.pVisible = false;
        row.Transform.SetParent(mWidgetPoolParent, false);
        row.Name = POOLED_WIDGET_NAME;
        mWidgetPool.Push(row);
    }
}
