namespace ZUVoriv.Store;

public partial class UIStore
{
    /// <summary>The answer of a load: which tabs have something to show, which is selected, and the items it lists.</summary>
    public void OnStoreLoaded(List<StoreData>? storeData, object? userData)
    {
        if (storeData == null)
        {
            UI.UICursorManager.SetCursor("Arrow");
            ShowDialog(StoreText.GetLocaleTextByID("Store Unavailable"), nameof(ExitStore));
            return;
        }

        if (mStoreInfo == null)
        {
            return;
        }

        bool forThisSelection = mStoreIDs != null && Util.IsSameList([.. storeData.Select(store => store._ID).Distinct()], [.. mStoreIDs]);
        if (forThisSelection)
        {
            mStoreData = storeData;
            foreach (var entry in mStoreInfo._MenuData)
            {
                Prepare(entry, storeData);
            }

            ChooseCategory();
        }

        if (pSelectedCategory == null || mStoreData == null)
        {
            pState = UI.WidgetState.INTERACTIVE;
            UI.UICursorManager.SetCursor("Arrow");
            return;
        }

        OnStoreLoadedEvent?.Invoke(mStoreInfo, mStoreFilter, pSelectedCategory._Name);
        _UIStoreCategoryItemsMenu.OnStoreLoaded(mStoreInfo, mStoreData, mStoreFilter, pSelectedCategory);
        _UIStorePreview?.OnStoreSelected(mStoreInfo, pSelectedCategory);
        PreviewDefaultItem();
        pState = UI.WidgetState.INTERACTIVE;
        UI.UICursorManager.SetCursor("Arrow");
    }

    /// <summary>The tab to fall back on: the default one when it has something, else the first that has.</summary>
    public StoreMenuItemData? GetNextStoreMenuItemData()
    {
        if (mStoreInfo == null)
        {
            return null;
        }

        string name = mStoreInfo._MobileDefaultCatName.Length > 0 ? mStoreInfo._MobileDefaultCatName : mStoreInfo._DefaultCatName;
        var named = mStoreInfo._MenuData.FirstOrDefault(entry => entry._Name == name);
        if (named is { _IsEnabled: true })
        {
            return named;
        }

        if (mStoreInfo._MenuData.FirstOrDefault(entry => entry._IsEnabled) is { } enabled)
        {
            return enabled;
        }

        named?._IsEnabled = true;
        return named;
    }

    private void Prepare(StoreMenuItemData entry, List<StoreData> storeData)
    {
        foreach (var store in storeData.Where(store => store.FindCategoryData(entry._Filter) == null))
        {
            if (StoreFilter.Filter(store._Items, entry._Filter) is { Count: > 0 } items)
            {
                store.AddCategoryData(entry._Filter, new StoreCategoryData { _Items = items });
            }
        }

        entry._IsEnabled = entry._StoreType == StoreMenuItemData.StoreType.IAPStore || storeData.Any(store =>
            store.FindCategoryData(entry._Filter)?._Items.Any(item =>
                entry._Filter.CanFilter(item) && _UIStoreCategoryItemsMenu.CanAddInMenu(item)) == true);
    }

    private void ChooseCategory()
    {
        if (string.IsNullOrEmpty(_EnterCategoryName))
        {
            if (GetNextStoreMenuItemData() is { } next)
            {
                Select(next);
            }
            else
            {
                VTDebug.Log("No Category button exists!!!!!");
            }

            return;
        }

        var chosen = mStoreInfo!.GetCategory(mStoreInfo._DefaultCatName);
        if (mStoreInfo._MenuData.FirstOrDefault(entry => entry._Name == _EnterCategoryName) is { } asked)
        {
            chosen = asked._IsEnabled ? asked : GetNextStoreMenuItemData() ?? chosen;
        }

        if (chosen != null)
        {
            Select(chosen);
        }

        _EnterCategoryName = "";
    }

    private void Select(StoreMenuItemData entry) => (pSelectedCategory, mStoreFilter) = (entry, entry._Filter);

    private void PreviewDefaultItem()
    {
        if (pSelectedCategory is { _PreviewDefaultItem: true } entry
            && _UIStoreCategoryItemsMenu.GetWidgetAt(entry._DefaultItemIndex)?.pData is StoreWidgetUserData data)
        {
            OnItemSelected(data);
        }
    }
}
