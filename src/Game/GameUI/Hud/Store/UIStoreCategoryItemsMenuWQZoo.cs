using ZUVoriv.Input;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The zoo's list of store items: one is pulled out to the left, or clicked, and the grid takes it from there.
/// </summary>
public sealed class UIStoreCategoryItemsMenuWQZoo : UIStoreCategoryItemsMenuWQ, IDragTarget
{
    private CameraController m_CameraController = null!;
    private ZooGridManager m_ZooGridManager = null!;
    private UIStoreItemPopUp m_StoreItemPopup = null!;

    /// <summary>An item that is pulled out of this area enters the zoo.</summary>
    private RectTransform m_IconDragRect = null!;

    /// <summary>Pixels that a press must move before it is a pull.</summary>
    private float m_DragDistance = 10;

    /// <summary>A move whose direction has this much of up or down in it scrolls the list instead.</summary>
    private float m_XAxisDragThreshold = 0.8f;

    private string m_PurchaseSuccessTextKey = "";
    private string m_PurchaseFailedTextKey = "";

    /// <summary>The name of a row's price label.</summary>
    private string m_CoinWidgetName = "";

    private UIWidget? mSelectedItem;
    private UIWidget? mAttachedWidget;
    private Vector2 mPrevTouchPosition;
    private bool mIsHoldingCamera;

    /// <summary>A press that the input system takes back lets the camera move again.</summary>
    public void OnCancel(PointerEvent? pointer) => ReleaseCamera();

    void IDragTarget.OnBeginDrag(PointerEvent pointer) => HoldCamera();

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
    }

    void IDragTarget.OnEndDrag(PointerEvent pointer) => ReleaseCamera();

    protected override void OnInitialize()
    {
        base.OnInitialize();
        TouchManager.OnTouchMoveEvent += OnFingerMove;
        TouchManager.OnFingerUpEvent += OnFingerUp;
    }

    protected override void OnDestroy()
    {
        TouchManager.OnTouchMoveEvent -= OnFingerMove;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
    }

    protected override UIButton CreateWidget(StoreItemData storeItemData)
    {
        UIButton row = base.CreateWidget(storeItemData);
        row.pText = row.Name;
        StoreItem offer = storeItemData._StoreItem;
        // A real-money price that the app store has not named leaves the row's own label standing.
        if (row.FindWidget(m_CoinWidgetName) is { } price && (!offer.CostsRealMoney || offer.InAppProduct != null))
        {
            price.pText = offer.PriceText;
        }

        return row;
    }

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        if (isPressed && widget.pData is StoreItemData { _DisableDrag: false } item && !item.IsRankLocked(out _))
        {
            (mSelectedItem, mPrevTouchPosition) = (widget, eventData.Position);
            HoldCamera();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        if (widget.pData is not StoreItemData item)
        {
            return;
        }

        if (item.IsRankLocked(out int rank))
        {
            Notice.Show(string.Format(ZooConfig.GetTextByID("StoreItemLocked"), rank));
            return;
        }

        base.OnClick(widget, eventData);
        if (!item._DisableDrag)
        {
            DropSelection();
            ReleaseCamera();
            HandToGrid(item, isClick: true);
        }
        else if (!item._StoreItem.HasCategory(Category.Chest))
        {
            m_StoreItemPopup.Show(
                item._StoreItem, checkDiscount: true, !item._StoreItem.HasCategory(Category.Gems), OnPurchaseDone);
        }
    }

    private void OnFingerMove(int fingerID, Vector2 position)
    {
        Vector2 point = TouchManager.ConvertToScreenPoint(position);
        if (mSelectedItem != null && mAttachedWidget == null)
        {
            JudgeMove(mSelectedItem, point - mPrevTouchPosition, fingerID);
        }

        if (mAttachedWidget != null && mSelectedItem?.pData is StoreItemData item && !m_IconDragRect.ContainsScreenPoint(point))
        {
            DropSelection();
            HandToGrid(item, isClick: false);
            m_ZooGridManager.OnDragStart(position, fingerID);
        }
    }

    private void OnFingerUp(int fingerID, Vector2 position)
    {
        DropSelection();
        ReleaseCamera();
    }

    private void JudgeMove(UIWidget pressed, Vector2 move, int fingerID)
    {
        if (move.Length() <= m_DragDistance)
        {
            return;
        }

        if (move.X >= 0)
        {
            mSelectedItem = null;
        }
        else if (MathF.Abs(Vector2.Normalize(move).Y) < m_XAxisDragThreshold)
        {
            PickUp(pressed, fingerID);
        }
    }

    private void PickUp(UIWidget pressed, int fingerID)
    {
        mAttachedWidget = pressed.Duplicate();
        AddWidget(mAttachedWidget);

        // Among the rows it would be laid out with them and cut off at the list's edge.
        mAttachedWidget.Transform.SetParent(Transform, false);
        mAttachedWidget.pPosition = pressed.pPosition;
        mAttachedWidget.AttachToPointer(fingerID);
        pState = WidgetState.NOT_INTERACTIVE;
        pressed.pVisible = false;
    }

    private void DropSelection()
    {
        if (mAttachedWidget != null)
        {
            RemoveWidget(mAttachedWidget);
        }

        if (mSelectedItem != null)
        {
            mSelectedItem.pVisible = true;
            pState = WidgetState.INTERACTIVE;
        }

        (mSelectedItem, mAttachedWidget) = (null, null);
    }

    private void HandToGrid(StoreItemData item, bool isClick)
    {
        m_ZooGridManager.pSpawnOnClick = isClick;
        OnItemSelected?.Invoke(item);
    }

    private void HoldCamera()
    {
        mIsHoldingCamera = true;
        m_CameraController.SetActive(false);
    }

    private void ReleaseCamera()
    {
        if (mIsHoldingCamera)
        {
            mIsHoldingCamera = false;
            m_CameraController.SetActive(true);
        }
    }

    private void OnPurchaseDone(PurchaseResult? result) =>
        Notice.ShowById(result != null ? m_PurchaseSuccessTextKey : m_PurchaseFailedTextKey);
}
