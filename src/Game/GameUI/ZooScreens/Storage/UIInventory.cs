using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The sliding panel of things that the player owns and has not placed.</summary>
public class UIInventory : UI
{
    private const float SlideEase = 0.5f;

    /// <summary>From where the panel is laid out, off the screen, to where it is open.</summary>
    private Vector2 m_slideDirection;
    private RectTransform? m_slidingPanel;
    private UIWidget m_TxtStatus = null!;
    private UIZooStorageMenu m_StorageMenu = null!;
    private UIMenu? m_CategoryMenu;
    private InventoryCategory[] m_InventoryCategories = [];

    private List<string>? mCategories;
    private Vector2 mClosedPosition;
    private Routine? mSlide;
    private bool mEntered;
    private bool mOpen;

    /// <summary>
    /// A strip without tabs of its own, given no category, has nothing it could hold: it stays shut beside a store
    /// whose things are bought outright, and comes back when a store that places things is chosen.
    /// </summary>
    public bool pHasShelf => m_CategoryMenu != null || mCategories is not { Count: 0 };

    public void Populate(List<string> categories)
    {
        mCategories = categories;
        m_TxtStatus.pText = GetStorage(categories) is { } storage ? $"{storage.pOccupiedSize}/{storage.pMaxSize}" : "";
        m_StorageMenu.PopulateMenu(categories);
        if (mEntered && mOpen != pHasShelf)
        {
            Slide(open: pHasShelf, quietly: true);
        }
    }

    public void UpdateStatus()
    {
        if (mCategories != null)
        {
            Populate(mCategories);
        }
    }

    /// <summary>Slides the panel in; quietly when it comes with the store, whose slide is heard already.</summary>
    public void Enter(bool quietly = false)
    {
        mEntered = true;
        Slide(open: pHasShelf, quietly);
        if (m_CategoryMenu != null && m_CategoryMenu.pSelectedWidget == null
            && m_CategoryMenu.GetWidgetAt(0) is UIToggleButton first)
        {
            m_CategoryMenu.pSelectedWidget = first;
            first.pChecked = true;
            OnClick(first, null);
        }
    }

    public void Exit(bool quietly = false)
    {
        mEntered = false;
        Slide(open: false, quietly);
    }

    public ZooStorage? GetStorage(List<string> categories)
    {
        var storages = SceneObject.FindComponents<ZooStorage>();
        var buildings = storages.FirstOrDefault(storage => storage.IsType(ZooStorageType.BUILDING_AND_ENRICHMENT_STORAGE));
        var animals = storages.FirstOrDefault(storage => storage.IsType(ZooStorageType.ANIMAL_STORAGE));
        if (categories.Intersect(ZooConfig.pInstance._BuildingCategories).Any())
        {
            return buildings;
        }

        if (categories.Intersect(ZooConfig.pInstance._AnimalCategories).Any())
        {
            return animals;
        }

        // A tab of its own names the storage by the beginning of its name; the animals' is asked first.
        return Array.Find(m_InventoryCategories, entry => categories.Contains(entry._Category)) is { _StorageName: var name }
            ? new[] { animals, buildings }.FirstOrDefault(storage => storage?.Name.StartsWith(name, StringComparison.Ordinal) == true)
            : null;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mClosedPosition = m_slidingPanel != null ? m_slidingPanel.AnchoredPosition : Vector2.Zero;
    }

    protected override void OnStart()
    {
        base.OnStart();
        PopulateCategories();
        Inventory.OnItemsAdded += OnInventoryItemsAdded;
        Inventory.OnItemsRemoved += OnInventoryItemsRemoved;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Inventory.OnItemsAdded -= OnInventoryItemsAdded;
        Inventory.OnItemsRemoved -= OnInventoryItemsRemoved;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pData is InventoryCategory category)
        {
            Populate([category._Category]);
        }
        else if (widget == _BackButton)
        {
            Exit();
        }
    }

    private void PopulateCategories()
    {
        if (m_CategoryMenu == null)
        {
            return;
        }

        m_CategoryMenu.ClearChildren();
        foreach (InventoryCategory category in m_InventoryCategories)
        {
            var button = (UIButton)m_CategoryMenu.AddWidget(category._Category);
            button.pIconSprite = category._Icon;
            button.pData = category;
        }
    }

    /// <summary>The panel has two places, so a quick change of mind cannot leave it half on the screen.</summary>
    private void Slide(bool open, bool quietly)
    {
        mOpen = open;
        _BackButton.SetActiveIfPresent(open);
        if (m_slidingPanel is not { } panel)
        {
            return;
        }

        if (AudioClips.pInstance != null && !quietly)
        {
            (open ? AudioClips.pInstance._UISlideIn : AudioClips.pInstance._UISlideOut)?.Play(true);
        }

        if (mSlide != null)
        {
            StopRoutine(mSlide);
        }

        var goal = new Vector3(open ? mClosedPosition + m_slideDirection : mClosedPosition, 0);
        mSlide = StartRoutine(
            Utility.EaseVectorTo(
                panel, goal, _ => new Vector3(panel.AnchoredPosition, 0), to => panel.AnchoredPosition = to.XY, SlideEase));
    }

    private void OnInventoryItemsAdded(List<ItemInstance> itemInstances) => UpdateAtEndOfFrame();

    private void OnInventoryItemsRemoved(List<string> itemInstanceIds) => UpdateAtEndOfFrame();

    private void UpdateAtEndOfFrame()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(DelayedUpdateStatus());
        }
    }

    /// <summary>The storages hear of the same change, and have to count first.</summary>
    private IEnumerator DelayedUpdateStatus()
    {
        yield return Wait.EndOfFrame;
        UpdateStatus();
    }
}
