/*
 * Drives the store panel from the choice of a store to the list of its items. OnStoreSelected
 * requests the store's data, OnStoreLoaded rebuilds the category menu from the answer, and
 * OnCategorySelected lists the offers of one category and the matching stored things. The current
 * store, category and data are kept in fields, which the gender toggles use to list the animals
 * anew. Enter and Exit slide the panel apart from this, so a selection outlasts a closing.
 */
using WQZoo;
using ZUVoriv.Audio;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace ZUVoriv.PlayFabServices;

/// <summary>The store that slides in beside the zoo: its stores, their categories and the chosen category's items.</summary>
public class UIStore : UI.UI
{
    private const string AnimalStore = "Animals";
    private const string EnrichmentCategory = "Enrichment";
    private const float SlideEase = 0.5f;

    public StoreDataConfig _StoreDataConfig = null!;
    public UIStoreMainWQ _StoreMainMenu = null!;
    public UIStoreCategoryMenuWQ _CategoryMenu = null!;
    public UIStoreCategoryItemsMenuWQ _CategoryItemsMenu = null!;

    /// <summary>The strip of stored things that is shown beside the store.</summary>
    protected UIInventory? m_StoreInventory;

    /// <summary>From where the panel is open to where it is laid out, off the screen.</summary>
    private Vector2 m_SlideDirection;

    /// <summary>Without it the whole screen is shown and hidden.</summary>
    private RectTransform? m_SlidingPanel;

    private UIWidget? m_BtnExit;
    private SceneObject? m_GenderGroupParent;
    private UIToggleButton? m_TglMale;
    private UIToggleButton? m_TglFemale;
    private Animal.Gender m_SelectedAnimalGender;

    private StoreInfo? mStoreInfo;
    /// <summary>
    /// The category asked for along with the store, not the one on show; empty lets the store
    /// choose its first.
    /// </summary>
    private string mSelectedCategory = "";
    private StoreMenuItemData? mCategorySelected;
    private StoreResult? mStoreData;
    private Action? mCloseCallback;
    private Vector2 mClosedPosition;
    private Routine? mSlide;

    public void OpenStore(string storeName, Action? closeCallback)
    {
        mCloseCallback = closeCallback;
        if (_StoreDataConfig.FindStore(storeName) is { } store)
        {
            OnStoreSelected(store, "");
            // Checked after the selection: if the toggle reports the same store again,
            // OnStoreSelected finds nothing changed and makes no second request.
            CheckToggleOf(_StoreMainMenu, store);
        }
    }

    public void SetCloseCallback(Action? closeCallback) => mCloseCallback = closeCallback;

    public void Enter()
    {
        Slide(open: true);
        // Exit turned the marker off, while the category may still be selected from last time, so
        // it is worked out again.
        CheckForEnrichmentCategoryOpen();
    }

    public void Exit()
    {
        Habitat.pShowEnrichmentMarker = false;
        Slide(open: false);
        mCloseCallback?.Invoke();
    }

    /// <summary>The next selection loads its store again.</summary>
    public void Reset() => (mStoreInfo, mSelectedCategory) = (null, "");

    public bool IsAnimalStore() => mStoreInfo?._Name == AnimalStore;

    public void CheckForEnrichmentCategoryOpen()
    {
        if (mCategorySelected != null)
        {
            Habitat.pShowEnrichmentMarker = mCategorySelected._Name == EnrichmentCategory;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Read before any slide moves the panel, since both ends of the slide are reckoned from
        // it.
        mClosedPosition = m_SlidingPanel != null ? m_SlidingPanel.AnchoredPosition : Vector2.Zero;
        // The handlers are attached before the menu is built, so a selection made during the
        // building is heard.
        _StoreMainMenu.OnStoreSelected += OnStoreSelected;
        _CategoryMenu.OnCategoryChanged += OnCategorySelected;
        _StoreMainMenu.CreateMenuItems(_StoreDataConfig);
        _CategoryItemsMenu.pSelectedAnimalGender = m_SelectedAnimalGender;
        (m_SelectedAnimalGender == Animal.Gender.Male ? m_TglMale : m_TglFemale)?.pChecked = true;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnExit)
        {
            Exit();
        }
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        if (isChecked && (toggleButton == m_TglMale || toggleButton == m_TglFemale))
        {
            SetAnimalGender(toggleButton == m_TglMale ? Animal.Gender.Male : Animal.Gender.Female);
        }
    }

    protected virtual void OnStoreSelected(StoreInfo storeInfo, string category)
    {
        // Choosing the same store and category again sends no request. Reset clears both, which is
        // how a failed load can be tried again.
        if (storeInfo != mStoreInfo || category != mSelectedCategory)
        {
            (mStoreInfo, mSelectedCategory) = (storeInfo, category);
            StoreManager.GetStore(storeInfo._Name, OnStoreLoaded, userData: storeInfo);
        }
    }

    private static void CheckToggleOf(UIMenu menu, object data) =>
        menu.pChildWidgets.OfType<UIToggleButton>().FirstOrDefault(toggle => toggle.pData == data)?.pChecked = true;

    /// <summary>An answer for a store that the player has since left is dropped.</summary>
    private void OnStoreLoaded(StoreResult? store, object? askedFor)
    {
        // The store is passed along as user data and compared with the current one. Reset also
        // makes a pending answer void, since it leaves no current store.
        if (this == null || mStoreInfo is not { } info || askedFor != info)
        {
            return;
        }

        (mStoreData, mCategorySelected) = (store, null);
        var offers = store?.Store ?? [];
        // The flags are written into the configuration's own entries, so they are worked out again
        // at each load; after a failed load they are all false.
        Array.ForEach(info._MenuData, entry => entry._IsEnabled = offers.Exists(item => item.HasCategory(entry._Name)));
        _CategoryMenu.CreateMenuItems(store != null ? info : null, mSelectedCategory);
        if (store == null)
        {
            _CategoryItemsMenu.ClearChildren();
            Reset();
            Notice.ShowById("StoreUnavailable");
        }
        else if (info._MenuData.Length == 0)
        {
            // A store without categories lists all its offers at once. This case must come before
            // FirstCategoryOf, which may take the first entry of the array.
            _CategoryItemsMenu.PopulateItems(offers, info._DisableItemDrag);
        }
        else if (FirstCategoryOf(info) is { } category)
        {
            OnCategorySelected(category);
            CheckToggleOf(_CategoryMenu, category);
        }
    }

    /// <summary>
    /// A category asked for by name is used even if it has no offers, and gives null if the store
    /// lacks it. Otherwise the first enabled entry is taken, or the very first when none is
    /// enabled: with flags false, true, true it is the second.
    /// </summary>
    private StoreMenuItemData? FirstCategoryOf(StoreInfo info) => mSelectedCategory != ""
        ? Array.Find(info._MenuData, entry => entry._Name == mSelectedCategory)
        : Array.Find(info._MenuData, entry => entry._IsEnabled) ?? info._MenuData[0];

    private void OnCategorySelected(StoreMenuItemData? categoryItem)
    {
        if (categoryItem == null || mStoreInfo == null || mStoreData == null)
        {
            return;
        }

        if (m_GenderGroupParent != null)
        {
            m_GenderGroupParent.SetActive(IsAnimalStore());
        }

        mCategorySelected = categoryItem;
        CheckForEnrichmentCategoryOpen();
        // Dragging is off if either the store or the category disables it.
        _CategoryItemsMenu.PopulateItems(
            mStoreData.Store.FindAll(item => item.HasCategory(categoryItem._Name)),
            mStoreInfo._DisableItemDrag || categoryItem._DisableItemDrag);
        if (m_StoreInventory != null)
        {
            List<string>[] storages = [ZooConfig.pInstance._BuildingCategories, ZooConfig.pInstance._AnimalCategories];
            var names = categoryItem._Filter._CategoryNames.Append(categoryItem._Name);
            // The strip shows the building or the animal storage, whichever first shares a name
            // with the category or its filter. With no match it gets an empty list.
            m_StoreInventory.Populate(Array.Find(storages, categories => names.Any(categories.Contains)) ?? []);
        }
    }

    private void SetAnimalGender(Animal.Gender gender)
    {
        if (IsAnimalStore() && gender != m_SelectedAnimalGender)
        {
            // The menu's gender is set before the category is selected again, because its rows are
            // filtered by gender as they are added.
            _CategoryItemsMenu.pSelectedAnimalGender = m_SelectedAnimalGender = gender;
            OnCategorySelected(mCategorySelected);
        }
    }

    /// <summary>Both ends are fixed, so a slide that interrupts another cannot leave the panel out of place.</summary>
    private void Slide(bool open)
    {
        // Set before the panel is looked for, so a screen without one also stops taking input when
        // closed.
        pState = open ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE;
        if (m_SlidingPanel is not { } panel)
        {
            pVisible = open;
            return;
        }

        if (AudioClips.pInstance != null)
        {
            (open ? AudioClips.pInstance._UISlideIn : AudioClips.pInstance._UISlideOut)?.Play();
        }

        // Two running slides would both write the panel's position, so the earlier one ends first.
        mSlide?.Stop();
        // The slide starts from wherever the panel is now. The open end is the closed position
        // less the direction: closed at (300, 0) with a direction of (300, 0) opens at (0, 0).
        mSlide = StartRoutine(Utility.EaseVectorTo(
            panel, new Vector3(open ? mClosedPosition - m_SlideDirection : mClosedPosition, 0),
            _ => new Vector3(panel.AnchoredPosition, 0), position => panel.AnchoredPosition = position.XY, SlideEase));
    }
}
