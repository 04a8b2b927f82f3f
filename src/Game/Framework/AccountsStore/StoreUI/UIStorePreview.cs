using ZUVoriv.CommonInventory;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>
/// Shows the chosen item before it is bought, carries the quantity and total when the store buys without its buy
/// pop-up, and raises the buy and close requests. This panel shows an item's picture; models stand in other panels.
/// </summary>
public class UIStorePreview : UI.UI
{
    public UIButton? _BtnRotateLeft;
    public UIButton? _BtnRotateRight;
    public UIButton? _BtnPreviewMoveLeft;
    public UIButton? _BtnPreviewMoveRight;
    public UIButton _BtnBuy = null!;
    public UIButton? _BtnQuantityPlus;
    public UIButton? _BtnQuantityMinus;
    public UIButton? _BtnPreviewMovie;
    public UIWidget? _TxtPageItemCount;
    public UIWidget? _2DViewer;
    public UIWidget? _ChosenIcon;
    public UIWidget? _PreviewLoading;
    public UIWidget? _PreviewCamTexture;
    public UIWidget? _Quantity;
    public UIWidget? _TotalPrice;
    public UIWidget? _TxtName;
    public UIWidget? _DragWidget;
    public bool _ShowBuyPopup = true;

    public Transform? _3DMarker;
    public bool _AllowScaling;

    private StorePreview? mStorePreview;
    private StorePreviewPage? mCurStorePreviewPage;
    private float mScaleLength;
    private StorePreviewCategory mCurPreviewCategory;
    private StoreItemData? mSelectedItemData;
    private StoreMenuItemData? mCurStoreMenuItemData;
    private int mItemQuantity = 1;

    public event Action<int, bool>? OnBuyButtonClicked;

    public event Action? OnCloseButtonClicked;

    public virtual void OnStoreSelected(StoreInfo inStoreInfo, StoreMenuItemData storeMenuItemData) =>
        OnCategorySelected(storeMenuItemData);

    public virtual void OnCategorySelected(StoreMenuItemData pd)
    {
        ClearPreview();
        SetRotateButtonVisible(!pd._BlockItemRotation);
        mCurStoreMenuItemData = pd;
        mCurPreviewCategory = pd._PreviewMode;
    }

    public virtual void ClearPreview()
    {
        RefreshValues(true);
        SetPreviewButtonsVisible(false);
        _BtnBuy.pState = WidgetState.DISABLED;
        _ChosenIcon?.pVisible = false;
        _BtnPreviewMovie?.pVisible = false;
        _TxtName?.pText = "";
        mSelectedItemData = null;
        mStorePreview?.Reset();
    }

    public object? pPreviewInstance => mStorePreview?.pCur3DInstance;

    /// <summary>A page is ready: it may be bought, and a picture page shows its item's picture.</summary>
    public virtual void PreviewItemReady(StorePreviewCategory category, StorePreviewPage? pageItem)
    {
        if (pageItem?.pCurrentItemData is { } item)
        {
            _BtnBuy.pState = WidgetState.INTERACTIVE;
            SetRotateButtonVisible(!item.GetAttribute("2D", false) && mCurStoreMenuItemData is not { _BlockItemRotation: true });
            if (_ChosenIcon != null && pageItem.pCurrent3DObject == null)
            {
                new Resource.BundleUIItemData(item.IconName, null) { pWidget = _ChosenIcon }.LoadResource();
                _TxtName?.pText = item.ItemName ?? "";
            }
        }

        mCurStorePreviewPage = pageItem;
        mCurPreviewCategory = category;
        if (_TxtPageItemCount != null)
        {
            bool many = pageItem is { pCount: > 1 };
            _TxtPageItemCount.pVisible = many;
            _TxtPageItemCount.pText = many ? "x" + pageItem!.pCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
    }

    public void MovePreviewPageLeft()
    {
        mStorePreview?.GotoPrevPage();
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    public void MovePreviewPageRight()
    {
        mStorePreview?.GotoNextPage();
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    /// <summary>Pictures only: a store item's icon, or an in-app product's.</summary>
    public virtual StorePreviewCategory GetPreviewCategory(Item.ItemData itemData) =>
        itemData.GetAttribute("PetTypeID", -1) >= 0 ? StorePreviewCategory.RaisedPet : StorePreviewCategory.Normal3D;

    public virtual void PreviewSelectedItem(StoreWidgetUserData? selectedItem, StoreMenuItemData? selectedCategory)
    {
        mSelectedItemData = selectedItem as StoreItemData;
        if (mSelectedItemData != null)
        {
            mCurPreviewCategory = GetPreviewCategory(mSelectedItemData._ItemData);
        }

        RefreshValues(true);
        if (selectedItem?.pWidget != null && _ChosenIcon != null)
        {
            _ChosenIcon.pTexture = selectedItem.pWidget.pTexture;
            _ChosenIcon.pVisible = true;
        }

        _TxtName?.pText = selectedItem?.pWidget?.pText ?? "";
        _BtnBuy.pState = selectedItem != null ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        mStorePreview?.Reset();
        if (mSelectedItemData == null)
        {
            return;
        }

        ShowPages(mSelectedItemData._ItemData);
        _BtnPreviewMovie?.pVisible = mSelectedItemData._ItemData.HasAttribute("Movie");
        pVisible = true;
        _PreviewCamTexture?.pVisible = true;
        RefreshValues(false);
        SetPreviewButtonsVisible(mStorePreview?.pShowPreviewButtons == true);
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mStorePreview ??= new StorePreview(_PreviewLoading, this);
    }

    /// <summary>A prize or a bundle is shown page by page, one page for each thing it holds.</summary>
    private void ShowPages(Item.ItemData item)
    {
        int[] contents = item.IsPrizeItem() ? [.. item.GetPrizesSorted() ?? []]
            : item.IsBundleItem() ? [.. item.GetBundledItems() ?? []]
            : [item.ItemID];
        if (contents.Length > 0)
        {
            mStorePreview?.ShowPreview(item.ItemID, contents, _3DMarker, _2DViewer, _AllowScaling, mScaleLength);
        }
    }

    public virtual void PurchaseSuccessful(List<CommonInventoryResponseItem> ret) => RefreshValues(true);

    public virtual void OnPopUpSyncUIClosed(bool success, List<CommonInventoryResponseItem> responseItems)
    {
    }

    public void ExitStore() => ClearPreview();

    public void EnablePreviewButtons(bool enableLeft, bool enableRight)
    {
        _BtnPreviewMoveLeft?.pState = enableLeft ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        _BtnPreviewMoveRight?.pState = enableRight ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
    }

    public void SetPreviewButtonsVisible(bool visible)
    {
        _BtnPreviewMoveLeft?.pVisible = visible;
        _BtnPreviewMoveRight?.pVisible = visible;
    }

    public void SetRotateButtonVisible(bool visible)
    {
        _BtnRotateLeft?.pVisible = visible;
        _BtnRotateRight?.pVisible = visible;
        _DragWidget?.pState = visible ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE;
    }

    public void Show2DViewer(bool show) => _2DViewer?.pVisible = show;

    public virtual void RefreshValues(bool resetTodefault)
    {
        if (_ShowBuyPopup)
        {
            return;
        }

        if (resetTodefault || mSelectedItemData == null)
        {
            mItemQuantity = 1;
            _Quantity?.pText = "";
            _TotalPrice?.pText = "";
            _BtnQuantityPlus?.pState = WidgetState.DISABLED;
            _BtnQuantityMinus?.pState = WidgetState.DISABLED;
            return;
        }

        var item = mSelectedItemData._ItemData;
        _Quantity?.pText = mItemQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _TotalPrice?.pText = (item.GetFinalCost() * mItemQuantity).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int owned = CommonInventoryData.pIsReady ? CommonInventoryData.pInstance.FindItem(item.ItemID)?.Quantity ?? 0 : 0;
        _BtnQuantityPlus?.pState = item.InventoryMax < 1 || owned + mItemQuantity < item.InventoryMax
            ? WidgetState.INTERACTIVE
            : WidgetState.DISABLED;
        _BtnQuantityMinus?.pState = mItemQuantity < 2 ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnQuantityPlus)
        {
            mItemQuantity++;
            RefreshValues(false);
        }
        else if (widget == _BtnQuantityMinus && mItemQuantity >= 2)
        {
            mItemQuantity--;
            RefreshValues(false);
        }
        else if (widget == _BtnBuy)
        {
            OnBuyButtonClicked?.Invoke(mItemQuantity, _ShowBuyPopup);
        }
        else if (widget == _BtnPreviewMoveLeft)
        {
            MovePreviewPageLeft();
        }
        else if (widget == _BtnPreviewMoveRight)
        {
            MovePreviewPageRight();
        }
        else if (widget == _BackButton)
        {
            OnCloseButtonClicked?.Invoke();
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (!newVisible)
        {
            ClearPreview();
        }
    }
}
