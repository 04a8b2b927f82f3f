/*
 * Turns a freely scrolling grid into numbered pages that slide into place after a drag, an arrow
 * click or a change in the number of rows. UIMenu calls Initialize with its scroll view before
 * anything else here can measure the content, and OnStart later connects the arrows and counts the
 * pages again. The position of the content relative to where it began is the common measure: drags
 * are limited by it, and GoTo, where each page change ends, works out the remaining slide from it.
 */
using ZUVoriv.Tween;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>Makes the grid of the menu on its object snap page by page, with arrows to turn the pages.</summary>
public sealed class PageFlip : Component, IDragTarget
{
    public UIWidget? _Previous;
    public UIWidget? _Next;

    /// <summary>Seconds that the content takes to slide to the next page.</summary>
    public float _SnapDuration = 0.5f;

    private readonly UIEvents mEventReceiver = new();
    private ScrollView mScrollView = null!;
    private GridLayout? mGridLayoutGroup;
    private Vector2 mContentInitialPosition;
    /// <summary>
    /// Initialize already reaches UpdateArrowStatus through GoTo, so this keeps the arrows
    /// untouched until they have been attached to the menu.
    /// </summary>
    private bool mWidgetsInitialised;

    public int pTotalPage { get; set; } = 1;

    /// <summary>Counts from 1.</summary>
    public int pCurrentPage { get; private set; } = 1;

    private RectTransform Content => mScrollView.Content;

    /// <summary>The way the content moves towards later pages.</summary>
    private Vector2 Forward => mScrollView.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    private float PageLength => AlongPagingAxis(mScrollView.ViewRect.Rect.Size);

    /// <summary>
    /// Projecting onto Forward makes the value grow towards later pages on either axis: a
    /// horizontal list whose content has moved from x = 0 to x = -800 gives 800.
    /// </summary>
    private float DistanceFromFirstPage => Vector2.Dot(Content.AnchoredPosition - mContentInitialPosition, Forward);

    /// <summary>Content that runs less than a tenth into a further page adds no page.</summary>
    public static int RoundPageCount(float unroundedPageCount) => (int)MathF.Ceiling(MathF.Floor(unroundedPageCount * 10) / 10);

    public void Initialize(ScrollView scrollRect)
    {
        mScrollView = scrollRect;
        mContentInitialPosition = Content.AnchoredPosition;
        // OnDrag sets the limits and GoTo does the snapping; inertia would go on moving the
        // content after release, against the slide.
        scrollRect.Movement = ScrollMovement.Unrestricted;
        scrollRect.Inertia = false;
        if (scrollRect.Horizontal && scrollRect.Vertical)
        {
            VTDebug.LogError("Page flip doesn't work as expected if scroll rect is movable in both horizontal and vertical");
        }

        mGridLayoutGroup = GetComponentInChildren<GridLayout>(includeInactive: true);
        if (mGridLayoutGroup == null)
        {
            VTDebug.LogError("Cannot use page flip without a grid layout group!");
            // The grid stays null, which switches off page counting, drag handling and arrow
            // clicks.
            return;
        }

        pCurrentPage = 1;
        UpdatePageCount();
    }

    public void UpdatePageCount()
    {
        if (mGridLayoutGroup == null)
        {
            return;
        }

        float cell = AlongPagingAxis(mGridLayoutGroup.CellSize + mGridLayoutGroup.Spacing);
        // Ten cells of 120 in 2 lines fill 600, which in a view of 250 is 2.4 pages and rounds up
        // to 3; 2.05 pages would round to 2. A view of zero length gives infinity or NaN, which
        // counts as one page.
        float pages = cell * Content.Children.Count / mGridLayoutGroup.ConstraintCount / PageLength;
        pTotalPage = float.IsFinite(pages) ? Math.Max(1, RoundPageCount(pages)) : 1;
        // If removed rows leave the current page past the end, this slides back to the last page.
        GoTo(Math.Clamp(pCurrentPage, 1, pTotalPage));
    }

    /// <summary>
    /// Expects a page from 1 to pTotalPage, as the callers here clamp it. The move is measured from
    /// where the content is now, even in mid-slide: with pages of 400 and the content at 500, page
    /// 3 needs 800 - 500 = 300 more.
    /// </summary>
    public void GoTo(int pageNumber)
    {
        Vector2 move = Forward * (PageLength * (pageNumber - 1) - DistanceFromFirstPage);
        Tween.Stop(Content.SceneObject);
        if (move != Vector2.Zero)
        {
            Vector3 from = Content.LocalPosition;
            Tween.MoveLocalTo(
                Content.SceneObject, from, from + new Vector3(move, 0), new TweenParam(_SnapDuration, EaseType.Linear));
        }

        pCurrentPage = pageNumber;
        UpdateArrowStatus();
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (mGridLayoutGroup != null)
        {
            Tween.Stop(Content.SceneObject);
        }
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (mGridLayoutGroup != null)
        {
            float distance = DistanceFromFirstPage;
            // With 3 pages of 400, a distance of 900 is pulled back to 800 and one of -50 to 0.
            Content.AnchoredPosition += Forward * (Math.Clamp(distance, 0, PageLength * (pTotalPage - 1)) - distance);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (mGridLayoutGroup != null)
        {
            // The nearest page wins: with pages of 400, a distance of 500 rounds to 1, which is
            // page 2, and 650 rounds to 2, which is page 3.
            GoTo(Math.Clamp((int)MathF.Round(DistanceFromFirstPage / PageLength), 0, pTotalPage - 1) + 1);
        }
    }

    /// <summary>The arrows report to the page flip and follow the menu's visibility and state.</summary>
    public void InitializeWidgets()
    {
        if (GetComponent<UIMenu>() is { } menu)
        {
            menu.AttachCompanions(mEventReceiver, _Previous, _Next);
            menu.OnVisibilityChanged += OnMenuVisibleChanged;
            menu.OnMenuStateChanged += OnMenuStateChanged;
        }

        mEventReceiver.OnClick += OnWidgetClick;
        mWidgetsInitialised = true;
        UpdateArrowStatus();
    }

    public void OnMenuVisibleChanged(bool visible) => MenuCompanions.PassVisibility(visible, _Previous, _Next);

    public void OnMenuStateChanged(WidgetState state) => MenuCompanions.PassState(state, _Previous, _Next);

    public void OnWidgetClick(UIWidget widget, PointerEvent? eventData)
    {
        if (mGridLayoutGroup != null && (widget == _Previous || widget == _Next))
        {
            GoTo(Math.Clamp(pCurrentPage + (widget == _Next ? 1 : -1), 1, pTotalPage));
        }
    }

    public void UpdateArrowStatus()
    {
        if (mWidgetsInitialised && _Previous != null && _Next != null)
        {
            _Previous.pVisible = _Next.pVisible = pTotalPage > 1;
            _Previous.pState = pCurrentPage > 1 ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
            _Next.pState = pCurrentPage < pTotalPage ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        }
    }

    protected override void OnStart()
    {
        InitializeWidgets();

        // The viewport has its true size only now that the screen is laid out.
        UpdatePageCount();
    }

    private float AlongPagingAxis(Vector2 size) => mScrollView.Horizontal ? size.X : size.Y;
}
