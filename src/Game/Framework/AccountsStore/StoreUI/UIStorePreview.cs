/*
 * Drives the preview panel of a store. PreviewSelectedItem takes the shopper's choice, splits it
 * into pages and gives them to StorePreview; PreviewItemReady then shows a page through the model,
 * pet or keeper preview and sets the controls to match. ShowPreviewKind switches between the three
 * kinds, and mCurPreviewCategory remembers the current one for turning. ClearPreview returns the
 * panel to its empty state, on a tab change, after a purchase, on hiding and on leaving. Purchases
 * come back through PurchaseSuccessful, which loads the bought items and puts them on the pet or
 * keeper.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>
/// Shows the chosen item before it is bought, carries the quantity and total when the store buys without its buy
/// pop-up, and raises the buy and close requests. Furniture stands as a model at the marker, clothes on a stand-in
/// keeper and pet gear on the pet; a held button or a drag turns what is shown.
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

    /// <summary>
    /// Names what a chosen thing needs first, which the keeper tries on with it, so that the other clothes on the keeper
    /// come with a reason. Hidden for a thing that needs nothing.
    /// </summary>
    public UIWidget? _TxtNeeds;

    public UIWidget? _DragWidget;
    /// <summary>
    /// When false, RefreshValues keeps the quantity, total and plus and minus buttons on this
    /// panel. The buy event passes the flag on with the quantity.
    /// </summary>
    public bool _ShowBuyPopup = true;

    public Transform? _3DMarker;
    /// <summary>
    /// Read once at initialisation to measure mScaleLength, which otherwise stays 0.
    /// </summary>
    public bool _AllowScaling;
    public Vector2 _ScreenDisplayArea;
    public Camera? _Camera;
    public float _RotationSpeed = 90;

    private StorePreview? mStorePreview;
    /// <summary>
    /// The page last shown, compared in PreviewItemReady to spot the same item arriving on another
    /// page. Null after ClearPreview, so the next item is shown in full.
    /// </summary>
    private StorePreviewPage? mCurStorePreviewPage;
    private float mScaleLength;
    private StorePreviewCategory mCurPreviewCategory;
    private StoreItemData? mSelectedItemData;
    private StoreMenuItemData? mCurStoreMenuItemData;
    /// <summary>
    /// Stays at 1 or more: the minus button stops at 1 and a reset returns it to 1.
    /// </summary>
    private int mItemQuantity = 1;
    private PetPreview? mPetPreview;
    private AvatarPreview? mAvatarPreview;

    /// <summary>What the name says while nothing is chosen, so that an empty panel asks for a choice: its text as made.</summary>
    private string? mNothingChosen;

    /// <summary>Counts the things shown, so that the names of what an earlier one needs come too late to be written.</summary>
    private int mNeedsShown;

    public event Action<int, bool>? OnBuyButtonClicked;

    public event Action? OnCloseButtonClicked;

    public virtual void OnStoreSelected(StoreInfo inStoreInfo, StoreMenuItemData storeMenuItemData) =>
        OnCategorySelected(storeMenuItemData);

    public virtual void OnCategorySelected(StoreMenuItemData pd)
    {
        ClearPreview();
        SetRotateButtonVisible(!pd._BlockItemRotation);
        // Kept because PreviewItemReady asks later whether this tab blocks turning.
        mCurStoreMenuItemData = pd;
        if (pd._PreviewMode == StorePreviewCategory.Avatar && mAvatarPreview is { pPrevPartName.Length: > 0 })
        {
            mAvatarPreview.Reset();
            // ClearPreview has already dropped the selected item, so the part name is worked out
            // for no item.
            mAvatarPreview.pPrevPartName = AvatarPreview.GetCategoryPartName(mSelectedItemData);
        }
        else if (pd._PreviewMode == StorePreviewCategory.Normal3D)
        {
            Show2DViewer(false);
        }

        // A null page sets up the tab's kind of preview without an item, so the buy button stays
        // disabled.
        PreviewItemReady(pd._PreviewMode, null);
    }

    public virtual void ClearPreview()
    {
        RefreshValues(true);
        SetPreviewButtonsVisible(false);
        _BtnBuy.pState = WidgetState.DISABLED;
        _ChosenIcon?.pVisible = false;
        _BtnPreviewMovie?.pVisible = false;
        _TxtName?.pText = mNothingChosen ?? "";
        // Besides hiding the line, this raises the count in ShowNeeds, so names still on their way
        // for the old item are ignored.
        ShowNeeds(null);
        mSelectedItemData = null;
        mCurStorePreviewPage = null;
        mStorePreview?.Reset();
    }

    public object? pPreviewInstance => mStorePreview?.pCur3DInstance;

    /// <summary>A page is ready, or a tab chosen: the item may be bought, and the kind of preview that shows it is set up.</summary>
    public virtual void PreviewItemReady(StorePreviewCategory category, StorePreviewPage? pageItem)
    {
        if (pageItem?.pCurrentItemData is { } item)
        {
            _BtnBuy.pState = WidgetState.INTERACTIVE;
            // Turning needs both an item that isn't marked "2D" and a tab that doesn't block it.
            SetRotateButtonVisible(!item.GetAttribute("2D", false) && mCurStoreMenuItemData is not { _BlockItemRotation: true });
            // The same item on a different page object is already on show, so it isn't set up
            // again; items of category 491 are the exception. The buy and turning buttons are
            // updated before this exit.
            if (mCurStorePreviewPage?.pCurrentItemData?.ItemID == item.ItemID && !item.HasCategory(491) && mCurStorePreviewPage != pageItem)
            {
                return;
            }

            ShowChosen(item, category, pageItem);
        }

        mCurStorePreviewPage = pageItem;
        ShowPreviewKind(category, pageItem);
        mCurPreviewCategory = category;
        if (_TxtPageItemCount != null)
        {
            // A page with a count of 3 reads "x3"; a count of 1 or no page hides the label.
            bool many = pageItem is { pCount: > 1 };
            _TxtPageItemCount.pVisible = many;
            _TxtPageItemCount.pText = many ? "x" + pageItem!.pCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>The item's name, and its picture where no model, keeper or pet shows it.</summary>
    private void ShowChosen(Item.ItemData item, StorePreviewCategory category, StorePreviewPage? pageItem)
    {
        _TxtName?.pText = item.ItemName ?? "";
        ShowNeeds(item);
        if (_ChosenIcon == null)
        {
            return;
        }

        // A picture is shown for an item of the model kind whose page holds no 3D object.
        bool picture = category == StorePreviewCategory.Normal3D && pageItem?.pCurrent3DObject == null;
        _ChosenIcon.pVisible = picture;
        if (picture)
        {
            new Resource.BundleUIItemData(item.IconName, null) { pWidget = _ChosenIcon }.LoadResource();
        }
    }

    /// <summary>
    /// Names the things that the item needs first ("Prereq"), once their names have come; the keeper wears them with it.
    /// </summary>
    private void ShowNeeds(Item.ItemData? item)
    {
        // Each call takes a new number, and an answer is written only if its number is still the
        // latest. If the first item takes 1 and the next takes 2, names for the first arrive with
        // 1 against 2 and are dropped.
        int shown = ++mNeedsShown;
        if (_TxtNeeds == null)
        {
            return;
        }

        _TxtNeeds.pVisible = false;
        // A null item or one without relationships gives an empty array, so the loop doesn't run
        // and the line stays hidden. Repeated ids are named once.
        int[] needs = [.. (item?.Relationship ?? []).Where(r => r.Type == "Prereq" && r.ItemId > 0).Select(r => r.ItemId).Distinct()];
        string?[] names = new string?[needs.Length];
        // Set to the full number before the first load, so that a callback running at once can't
        // bring it to 0 while others are still to be asked for.
        int waiting = needs.Length;
        for (int i = 0; i < needs.Length; i++)
        {
            // The callback needs its own copy: the loop variable is shared by the callbacks and
            // has moved on by the time a late one runs.
            int at = i;
            Item.ItemData.Load(needs[i], (_, need, _) =>
            {
                names[at] = need?.ItemName;
                // Counts down even for an item that came back null, so one failure doesn't hold up
                // the rest. Names are joined in the order of the ids, not of arrival; missing ones
                // are left out, and with none known the line stays hidden.
                if (--waiting == 0 && shown == mNeedsShown && names.Where(name => !string.IsNullOrEmpty(name)).ToArray() is { Length: > 0 } known)
                {
                    _TxtNeeds.pText = $"Goes with {string.Join(" and ", known)}, so the keeper tries them on too.";
                    _TxtNeeds.pVisible = true;
                }
            }, null);
        }
    }

    /// <summary>Only one kind of preview shows at a time; the stage's picture shows a model or the pet.</summary>
    private void ShowPreviewKind(StorePreviewCategory category, StorePreviewPage? pageItem)
    {
        foreach (StorePreviewCategory other in (StorePreviewCategory[])[StorePreviewCategory.Normal3D, StorePreviewCategory.RaisedPet, StorePreviewCategory.Avatar])
        {
            if (other != category)
            {
                ResetPreviewUI(false, other);
            }
        }

        // Must follow the resets above: resetting the pet kind switches the pet preview on and the
        // keeper off, and this call puts the right one on again.
        ResetPreviewUI(true, category);
        if (category == StorePreviewCategory.RaisedPet)
        {
            mPetPreview?.ShowPreview(pageItem);
        }
        else if (category == StorePreviewCategory.Avatar)
        {
            mAvatarPreview?.ShowPreview(pageItem);
        }

        // Choosing a tab passes no page, so the stage's picture stays hidden until an item is
        // ready.
        _PreviewCamTexture?.pVisible = (category is StorePreviewCategory.RaisedPet or StorePreviewCategory.Avatar && pageItem != null)
            || (category == StorePreviewCategory.Normal3D && pageItem?.pCurrent3DObject != null);
    }

    public virtual void ResetPreviewUI(bool visible, StorePreviewCategory category)
    {
        switch (category)
        {
            // The conditions on these cases mean that a panel without the pet or keeper component
            // does nothing for that kind.
            case StorePreviewCategory.RaisedPet when mPetPreview != null:
                mAvatarPreview?.Enabled = false;
                // Switched on for hiding as well as for showing; the set-up of another kind, which
                // ShowPreviewKind runs last, switches it off again.
                mPetPreview.Enabled = true;
                mPetPreview.Reset();
                if (visible)
                {
                    mPetPreview.LoadPet();
                }
                else if (mPetPreview.pCurrentPet is { } copy)
                {
                    copy.SceneObject.SetActive(false);
                }

                break;
            case StorePreviewCategory.Avatar when mAvatarPreview != null:
                if (visible)
                {
                    mAvatarPreview.Enabled = true;
                    mPetPreview?.Enabled = false;
                    // The part name of the chosen item is set before the keeper is loaded.
                    mAvatarPreview.pPrevPartName = AvatarPreview.GetCategoryPartName(mSelectedItemData);
                    mAvatarPreview.LoadAvatar();
                }
                else
                {
                    mAvatarPreview.Reset();
                    mAvatarPreview.pPrevPartName = "";
                    mAvatarPreview.Enabled = false;
                }

                break;
            case StorePreviewCategory.Normal3D:
                if (!visible)
                {
                    Show2DViewer(false);
                }

                mAvatarPreview?.Enabled = false;
                mPetPreview?.Enabled = false;
                break;
        }
    }

    /// <summary>Turns the shown model about the world's up axis, or the pet or keeper about its own.</summary>
    public virtual void RotatePreview(float dir)
    {
        // At a speed of 90, a direction of 1 and a delta of 0.02, the turn is 1.8 degrees. The
        // sign of dir gives the way to turn, and a drag passes larger values than 1.
        float degrees = _RotationSpeed * dir * Time.Delta;
        if (mCurPreviewCategory == StorePreviewCategory.Normal3D)
        {
            mStorePreview?.pCur3DInstance?.Transform.Rotate(Vector3.UnitY, degrees, Space.World);
        }
        else if (mCurPreviewCategory == StorePreviewCategory.RaisedPet)
        {
            mPetPreview?.pPreviewPet?.Rotate(Vector3.UnitY, degrees, Space.Self);
        }
        else if (mCurPreviewCategory == StorePreviewCategory.Avatar)
        {
            mAvatarPreview?.pPreviewAvatar?.Rotate(Vector3.UnitY, degrees, Space.Self);
        }
    }

    public void MovePreviewPageLeft()
    {
        mStorePreview?.GotoPrevPage();
        // The arrows are read after the page has changed, since the ends of the list decide them.
        // Comparing with true disables both when there is no preview.
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    public void MovePreviewPageRight()
    {
        mStorePreview?.GotoNextPage();
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    /// <summary>Clothes are tried on the keeper, gear on the pet, and everything else stands as a model.</summary>
    public virtual StorePreviewCategory GetPreviewCategory(Item.ItemData itemData) =>
        !string.IsNullOrEmpty(Avatar.AvatarData.GetItemPartType(itemData)) ? StorePreviewCategory.Avatar
        : Pet.RaisedPetData.GetAccessoryType(itemData) != Pet.RaisedPetAccType.None || itemData.GetAttribute("PetTypeID", -1) >= 0
            ? StorePreviewCategory.RaisedPet
            : StorePreviewCategory.Normal3D;

    public virtual void PreviewSelectedItem(StoreWidgetUserData? selectedItem, StoreMenuItemData? selectedCategory)
    {
        // A choice that isn't a store item leaves this null: its name and the buy button still
        // follow it, but the method returns before any pages are made.
        mSelectedItemData = selectedItem as StoreItemData;
        if (mSelectedItemData != null)
        {
            mCurPreviewCategory = GetPreviewCategory(mSelectedItemData._ItemData);
        }

        // Puts the quantity back to 1 before the new item's values are written further down.
        RefreshValues(true);

        // The row's picture stands in only for a thing shown as a model: clothes go on the keeper and gear on the pet,
        // and a picture beside them would show the thing twice.
        if (selectedItem?.pWidget != null && _ChosenIcon != null && mCurPreviewCategory == StorePreviewCategory.Normal3D)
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
        // Now that an item is chosen, this writes quantity 1 and its price, and sets the plus and
        // minus buttons.
        RefreshValues(false);
        // Asked after ShowPages, because the pages it hands over decide whether arrows are needed.
        SetPreviewButtonsVisible(mStorePreview?.pShowPreviewButtons == true);
        EnablePreviewButtons(mStorePreview?.pEnableLeftButton == true, mStorePreview?.pEnableRightButton == true);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Taken once, so a second initialisation can't mistake an item's name for the empty text.
        mNothingChosen ??= _TxtName?.pText;
        mStorePreview ??= new StorePreview(_PreviewLoading, this);
        mPetPreview = GetComponent<PetPreview>();
        mAvatarPreview = GetComponent<AvatarPreview>();
        // The pet preview works with the same StorePreview as this panel, so it must be created
        // first.
        mPetPreview?.pStorePreview = mStorePreview;
        if (_AllowScaling)
        {
            mScaleLength = MeasureScaleLength();
        }
    }

    /// <summary>The world length that the display area's larger side covers, at the marker's depth.</summary>
    private float MeasureScaleLength()
    {
        _Camera ??= Camera.Main;
        if (_Camera == null || _3DMarker == null)
        {
            return 0;
        }

        // The marker's screen point keeps its depth while it is moved half the size up and down,
        // and both points go back to the world. An area of 300 by 200 gives points 300 apart on
        // screen, and their world distance is the result. Without a camera or marker it is 0.
        Vector3 p = _Camera.WorldToScreen(_3DMarker.Position);
        float half = Math.Max(_ScreenDisplayArea.X, _ScreenDisplayArea.Y) / 2;
        return Vector3.Distance(_Camera.ScreenToWorld(p - new Vector3(0, half, 0)), _Camera.ScreenToWorld(p + new Vector3(0, half, 0)));
    }

    /// <summary>A prize or a bundle is shown page by page, one page for each thing it holds.</summary>
    private void ShowPages(Item.ItemData item)
    {
        // The prize test comes before the bundle test. A plain item 42 becomes the single page
        // [42]; a prize or bundle with a null or empty list shows no pages.
        int[] contents = item.IsPrizeItem() ? [.. item.GetPrizesSorted() ?? []]
            : item.IsBundleItem() ? [.. item.GetBundledItems() ?? []]
            : [item.ItemID];
        if (contents.Length > 0)
        {
            mStorePreview?.ShowPreview(item.ItemID, contents, _3DMarker, _2DViewer, _AllowScaling, mScaleLength);
        }
    }

    /// <summary>What was bought is put on: clothes on the keeper, gear on the pet. Furniture needs nothing here.</summary>
    public virtual void PurchaseSuccessful(List<CommonInventoryResponseItem> ret)
    {
        RefreshValues(true);
        if (mSelectedItemData == null)
        {
            return;
        }

        Item.ItemData item = mSelectedItemData._ItemData;
        var list = new PreviewItemDataList(0);
        // A bundle is replaced by its contents, since those are what can be worn; ids below 1 are
        // skipped. Nothing is put on until the load calls back.
        foreach (int id in item.IsBundleItem() ? item.GetBundledItems() ?? [] : [item.ItemID])
        {
            if (id >= 1)
            {
                list.AddItem(id);
            }
        }

        if (list.pList is { Count: > 0 })
        {
            list.LoadItemDataList(PurchaseItemDataListCallback);
        }
    }

    private void PurchaseItemDataListCallback(PreviewItemDataList? list, int parentItemID, bool success)
    {
        if (list?.pList is not { Count: > 0 } entries || !success)
        {
            return;
        }

        // Clears the panel before putting anything on. This also drops the chosen item, so the
        // loop works from the loaded entries alone.
        ClearPreview();
        foreach (PreviewItemData entry in entries)
        {
            // An entry that failed to load is passed over, and the others are still put on.
            if (entry.pItemDataLoadStatus != Resource.ResourceLoadEvent.COMPLETE)
            {
                continue;
            }

            StorePreviewCategory kind = GetPreviewCategory(entry.pItemData);
            if (kind == StorePreviewCategory.RaisedPet)
            {
                mPetPreview?.OnPurchaseItem(entry.pItemData);
            }
            else if (kind == StorePreviewCategory.Avatar)
            {
                mAvatarPreview?.OnPurchaseItem(entry.pItemData);
            }
        }
    }

    public virtual void OnPopUpSyncUIClosed(bool success, List<CommonInventoryResponseItem> responseItems)
    {
    }

    public void ExitStore()
    {
        // The panel is emptied before the keeper preview does its own leaving work.
        ClearPreview();
        mAvatarPreview?.ProcessStoreExit();
    }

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
        // The drag area follows the buttons, so an item that may not be turned can't be turned by
        // dragging either.
        _DragWidget?.pState = visible ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE;
    }

    public void Show2DViewer(bool show) => _2DViewer?.pVisible = show;

    public virtual void RefreshValues(bool resetTodefault)
    {
        // With the buy pop-up in use this panel leaves quantity, total and buttons alone, even on
        // a reset.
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
        // A final cost of 50 and a quantity of 3 give a total of 150.
        _TotalPrice?.pText = (item.GetFinalCost() * mItemQuantity).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int owned = CommonInventoryData.pIsReady ? CommonInventoryData.pInstance.FindItem(item.ItemID)?.Quantity ?? 0 : 0;
        // With a maximum of 5 and 3 owned, plus works at quantity 1 (4 < 5) and is disabled at 2
        // (5 < 5 fails). A maximum below 1 means no limit. An inventory that isn't ready counts as
        // owning none.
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
            // Passes the quantity and whether a pop-up should follow; the purchase itself is left
            // to the listener.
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

    /// <summary>A held turning button turns the model a step each time its press repeats.</summary>
    protected override void OnPressRepeated(UIWidget widget)
    {
        base.OnPressRepeated(widget);
        if (widget == _BtnRotateLeft)
        {
            RotatePreview(1);
        }
        else if (widget == _BtnRotateRight)
        {
            RotatePreview(-1);
        }
    }

    protected override void OnDrag(UIWidget widget, PointerEvent eventData)
    {
        base.OnDrag(widget, eventData);
        if (widget == _DragWidget && eventData.Delta.X != 0)
        {
            // The sign is turned round so that a drag to the right turns the same way as the right
            // button. A delta of 10 at speed 90 and a frame of 0.02 gives -18 degrees.
            RotatePreview(-eventData.Delta.X);
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (!newVisible)
        {
            // Hiding the panel drops the choice, so it opens empty unless an item is chosen again.
            ClearPreview();
        }
    }
}
