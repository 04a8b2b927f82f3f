/*
 * Raises the food capacity of habitats within reach and keeps a record of each share given, so
 * that it can be withdrawn later. Initialize puts a working storehouse in the shared pAll list and
 * hands out the shares; DeInitialize takes them back and leaves the list. Grid events redo the
 * share of a single habitat when it is placed or removed. Separately, the reach is shown by adding
 * influence to highlights, switched for all working storehouses together through a flag kept per
 * world.
 */
using HexTileMap;

namespace WQZoo;

/// <summary>Enlarges the food store of each habitat nearby, by its capacity for every habitat cell that it reaches.</summary>
public class FoodStoreHouse : Building
{
    private static FoodStoreHouseState Own => World.Current.Get<FoodStoreHouseState>();

    /// <summary>Its reach, in cells.</summary>
    private int m_HexRadius = 2;

    /// <summary>What each habitat was given, so that exactly that is taken away again.</summary>
    private readonly Dictionary<Habitat, int> mNeighborHabitats = [];
    private List<Highlight> mHighlights = [];
    /// <summary>
    /// The amount last added to the highlights, kept because pCapacity may differ by the time it is
    /// subtracted.
    /// </summary>
    private int mHighlightedCapacity;
    /// <summary>
    /// The cell the highlight was last drawn for, which lets OnDrag skip redrawing while the cell
    /// stays the same.
    /// </summary>
    private HexCell? mHighlightedCell;
    private ZooGridManager? mZooGridManager;

    /// <summary>The storehouses that are at work.</summary>
    public static List<FoodStoreHouse> pAll { get; } = [];

    public override void Init()
    {
        // A missing catalog item, state or attribute leaves the capacity at 0, so habitats then
        // gain nothing.
        pCapacity = pCatalogItem?.ItemStates?.FirstOrDefault()?.GetAttribute(ZooKeys.Capacity, 0) ?? 0;
        base.Init();
        if (pUserItemPosition != null)
        {
            // By then the loaded habitats occupy their cells.
            StartRoutine(AfterFrames(3, Initialize));
        }
    }

    /// <summary>
    /// May be called repeatedly: old shares are withdrawn before new ones are given, so no habitat
    /// is counted twice. If the building is not functioning, it returns before touching the list or
    /// the shares.
    /// </summary>
    public void Initialize()
    {
        if (!pIsFunctioning)
        {
            return;
        }

        pAll.SafeAdd(this);
        RemoveFoodStorageFromNeighborHabitats();
        AddFoodStorageToNeighborHabitats();
        if (Own.mHighlightEnabled)
        {
            AddInfluenceHighlight();
        }
    }

    public void DeInitialize()
    {
        RemoveFoodStorageFromNeighborHabitats();
        pAll.Remove(this);
    }

    public void AddFoodStorageToNeighborHabitats() => GetNeighborItems<Habitat>(null, m_HexRadius).ForEach(AddNeighborHabitat);

    /// <summary>
    /// The keys are copied first because RemoveNeighborHabitat deletes from the dictionary being
    /// walked.
    /// </summary>
    public void RemoveFoodStorageFromNeighborHabitats() => mNeighborHabitats.Keys.ToList().ForEach(RemoveNeighborHabitat);

    public void AddNeighborHabitat(Habitat habitat)
    {
        mNeighborHabitats.TryAdd(habitat, 0);
        AddFoodStorage(habitat);
    }

    public void RemoveNeighborHabitat(Habitat habitat)
    {
        RemoveFoodStorage(habitat);
        mNeighborHabitats.Remove(habitat);
    }

    /// <summary>Gives the habitat this storehouse's capacity for each of its cells within reach; the habitat's store tells.</summary>
    public void AddFoodStorage(Habitat habitat)
    {
        habitat.pInfluencingHexes = GetNumberOfInfluencingHexes(habitat, m_HexRadius);
        // With a capacity of 50 and three of the habitat's cells in reach, the habitat gains 150.
        // The same number goes into the record, added to whatever is already there.
        int added = habitat.pInfluencingHexes * pCapacity;
        mNeighborHabitats[habitat] = mNeighborHabitats.GetValueOrDefault(habitat) + added;
        habitat.pFoodCapacity += added;
    }

    /// <summary>Takes back exactly what this storehouse gave the habitat.</summary>
    public void RemoveFoodStorage(Habitat habitat)
    {
        if (mNeighborHabitats.TryGetValue(habitat, out int added) && habitat != null)
        {
            // The record is zeroed before the subtraction, so a second call takes nothing more
            // away.
            mNeighborHabitats[habitat] = 0;
            habitat.pFoodCapacity -= added;
        }
    }

    public void AddInfluenceHighlight()
    {
        // Clearing the earlier highlights first keeps this storehouse's influence from being added
        // twice.
        RemoveInfluenceHighlight();
        mHighlights = GetInfluencingHighlights(m_HexRadius);
        mHighlightedCapacity = pCapacity;
        foreach (var highlight in mHighlights)
        {
            highlight.pHighlightConfig = ZooConfig.pInstance._FoodStoreHighlightConfig;
            highlight.pInfluence += mHighlightedCapacity;
        }
    }

    public void RemoveInfluenceHighlight()
    {
        foreach (var highlight in mHighlights.Where(highlight => highlight != null))
        {
            highlight.pInfluence -= mHighlightedCapacity;
        }

        mHighlights = [];
    }

    public void EnableInflunecHighlight()
    {
        if (!Own.mHighlightEnabled)
        {
            Own.mHighlightEnabled = true;
            // Union brings in this storehouse even when it is not yet in pAll, as while it is
            // first being placed, without listing it twice.
            pAll.Union([this]).ToList().ForEach(storehouse => storehouse.AddInfluenceHighlight());
        }
    }

    public void DisableInfluenceHighlight()
    {
        Own.mHighlightEnabled = false;
        pAll.Union([this]).ToList().ForEach(storehouse => storehouse.RemoveInfluenceHighlight());
    }

    public override void OnSelected()
    {
        if (pHexCell != null && pUserItemPosition != null && pIsFunctioning && !InfoCards.IsShown(UIFoodStoreHouse.pInstance)
            && !ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)
        {
            InfoCards.Open(UIFoodStoreHouse.pInstance, this, DisableInfluenceHighlight);
            EnableInflunecHighlight();
        }

        base.OnSelected();
    }

    public override void PickUp()
    {
        base.PickUp();
        EnableInflunecHighlight();
    }

    public override void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        base.OnDrag(newPosition, oldPosition, fingerID);
        if (mDraggedHexCell != mHighlightedCell)
        {
            MoveHighlight();
        }
    }

    public override void OnDragEnd(Vector2 position, int fingerID)
    {
        base.OnDragEnd(position, fingerID);
        MoveHighlight();
    }

    public override void Drop()
    {
        base.Drop();
        // While the card is open the highlight stays on after a drop.
        if (!InfoCards.IsShown(UIFoodStoreHouse.pInstance))
        {
            DisableInfluenceHighlight();
        }
    }

    public override void OnPlacementComplete(bool success)
    {
        base.OnPlacementComplete(success);
        if (success)
        {
            Initialize();
        }
    }

    public override void OnRemoveComplete(bool success)
    {
        base.OnRemoveComplete(success);
        if (success)
        {
            DeInitialize();
        }
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        base.OnStateChange(previousState, currentState);
        // Only a storehouse already at work hands out its shares again here, and not during an
        // upgrade, so habitats keep their earlier shares until it ends.
        if (!pIsUnderUpgrade && pAll.Contains(this))
        {
            Initialize();
        }
    }

    public override void RefreshUI() => InfoCards.Refresh(UIFoodStoreHouse.pInstance);

    protected override void OnConstructionCompleted()
    {
        base.OnConstructionCompleted();
        Initialize();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mZooGridManager = SceneObject.FindComponent<ZooGridManager>();
        if (mZooGridManager != null)
        {
            mZooGridManager.OnPlacementComplete += OnObjectPlaced;
            mZooGridManager.OnRemoveComplete += OnObjectRemoved;
        }
    }

    protected override void OnDestroy()
    {
        // The highlights and shares must be withdrawn here, since the habitats and the static list
        // outlive this component.
        DisableInfluenceHighlight();
        DeInitialize();
        if (mZooGridManager != null)
        {
            mZooGridManager.OnPlacementComplete -= OnObjectPlaced;
            mZooGridManager.OnRemoveComplete -= OnObjectRemoved;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Redraws the reach around the dragged cell; with no cell under the drag, the highlight just
    /// disappears.
    /// </summary>
    private void MoveHighlight()
    {
        RemoveInfluenceHighlight();
        mHighlightedCell = mDraggedHexCell;
        if (mDraggedHexCell != null)
        {
            AddInfluenceHighlight();
        }
    }

    private void OnObjectPlaced(ZooObject placed)
    {
        if (placed is Habitat habitat && pAll.Contains(this))
        {
            // The old share goes first, since the habitat may have moved. One that had two cells
            // in reach at capacity 50 loses 100, then gains 50 if one cell is still in reach, or
            // nothing if none is.
            RemoveNeighborHabitat(habitat);
            if (habitat.pGrid == pGrid && GetNumberOfInfluencingHexes(habitat, m_HexRadius) > 0)
            {
                AddNeighborHabitat(habitat);
            }
        }
    }

    private void OnObjectRemoved(ZooObject removed)
    {
        // A habitat without a record passes through harmlessly, as there is no share to subtract.
        if (removed is Habitat habitat)
        {
            RemoveNeighborHabitat(habitat);
        }
    }
}
