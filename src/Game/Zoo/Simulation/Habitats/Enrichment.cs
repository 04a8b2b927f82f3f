/*
 * Lets a toy or treat be dragged, snapped into a slot of a habitat's biome and saved there. While
 * it is dragged, OnDrag fills mBiome and mEnrichmentInfo from what lies beneath, and CanPlace and
 * OnPlace only read them. OnPlace takes the slot and changes the parent, but comfort waits for
 * OnPlacementComplete, which compares the new mHabitat with mComforted. When a saved enrichment is
 * loaded or put back, InitializeEnrichmentInfo works the same fields out from its parent and
 * position instead.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>A toy or treat that stands in a slot of a habitat's biome and comforts its animals.</summary>
public class Enrichment : ZooObject
{
    /// <summary>
    /// An enrichment nearer than this to a marker counts as already standing in that slot when its
    /// state is read from its position; dragging uses the wider m_SnapDistance.
    /// </summary>
    private const float InSlotDistance = 0.1f;

    public EnrichmentSize _Size;

    /// <summary>How near a free slot must be for a dragged enrichment to jump into it.</summary>
    private float m_SnapDistance = 2;

    private Biome? mBiome;
    /// <summary>
    /// The slot last found, or null. Holding it here does not reserve it: a slot is taken only
    /// while its pEnrichment is set, which Settle does.
    /// </summary>
    private EnrichmentInfo? mEnrichmentInfo;
    private Habitat? mHabitat;
    private UIStoreWQZoo? mUiStore;

    /// <summary>The habitat whose animals have this enrichment's comfort now.</summary>
    private Habitat? mComforted;

    private Habitat? pParentHabitat => pParentObject != null ? pParentObject.GetComponent<Habitat>() : null;

    /// <summary>
    /// A slot that is too small still passes here; sizes are compared in OnPlace, which refuses
    /// with a message.
    /// </summary>
    public override bool CanPlace() => mBiome != null && mEnrichmentInfo != null;

    public override void OnSelected()
    {
        base.OnSelected();
        PickUp();
    }

    public override void PickUp()
    {
        base.PickUp();
        LeaveSlot();
        ManageAllEnrichmentMarkers(true);
    }

    public override void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        base.OnDrag(newPosition, oldPosition, fingerID);
        // Its own slot must be free before the search below, which passes over taken slots and so
        // could not find it again.
        LeaveSlot();
        var habitat = mDraggedGrid != null ? mDraggedGrid.GetNearestCell(Transform.Position)?.pData as Habitat : null;
        // Outside a functioning habitat the biome is null, so FindSlot finds nothing and CanPlace
        // turns false.
        mBiome = habitat != null && habitat.pIsFunctioning ? habitat.pBiome : null;
        // At a snap distance of 2, a free marker 1.5 away catches the enrichment and one exactly 2
        // away does not.
        mEnrichmentInfo = FindSlot(slot => slot.pEnrichment == null && slot.DistanceTo(Transform.Position) < m_SnapDistance);
        if (mEnrichmentInfo != null)
        {
            Transform.Position = mEnrichmentInfo._Marker.Position;
        }
    }

    public override void OnPlace()
    {
        if (mBiome == null || mBiome.pContainerHabitat is not { } habitat || mEnrichmentInfo is not { } slot)
        {
            return;
        }

        // Relies on the order of the enum: a large enrichment in a small slot gives Small < Large
        // and is refused, while a small one in a large slot passes.
        if (slot._Size < _Size)
        {
            RefuseSmallSlot();
            return;
        }

        mHabitat = habitat;
        pParentObject = habitat.SceneObject;
        Settle(slot);
    }

    public override void OnPlacementComplete(bool success)
    {
        base.OnPlacementComplete(success);
        if (success)
        {
            ListenerOfPlacement()?.UnregisterEventsToZooObject(this);
            Comfort(mHabitat);
            ManageAllEnrichmentMarkers(false);
        }
    }

    public override void OnRemoveComplete(bool success)
    {
        if (success)
        {
            LeaveSlot();
            Comfort(null);
        }

        base.OnRemoveComplete(success);
        ManageAllEnrichmentMarkers(false);
    }

    public override void RestorePreviousPosition()
    {
        // The record's position is measured from the habitat that the enrichment was last saved in.
        LeaveSlot();
        // Only a completed placement moves mComforted, so after a cancelled drag it still names
        // the habitat that the saved position belongs to.
        if (mComforted != null)
        {
            pParentObject = mComforted.SceneObject;
        }

        base.RestorePreviousPosition();
        InitializeEnrichmentInfo();
        ManageAllEnrichmentMarkers(false);
    }

    public override void DestroySelf()
    {
        ManageAllEnrichmentMarkers(false);
        base.DestroySelf();
    }

    /// <summary>
    /// Setting mComforted to the present parent means that a later placement in the same habitat
    /// adds no comfort a second time. With no marker within InSlotDistance, no slot is taken.
    /// </summary>
    public void InitializeEnrichmentInfo()
    {
        mComforted = mHabitat = pParentHabitat;
        mBiome = mHabitat != null ? mHabitat.pBiome : null;
        mEnrichmentInfo = FindSlot(slot => slot.DistanceTo(Transform.Position) < InSlotDistance);
        mEnrichmentInfo?.pEnrichment = this;
    }

    /// <summary>
    /// Its own slot counts as available too. Gives null when no slot is both large enough and free.
    /// </summary>
    public EnrichmentInfo? GetClosestAvailableSlot(IEnumerable<EnrichmentInfo> slots) => slots
        .Where(slot => slot._Size >= _Size && (slot.pEnrichment == null || slot.pEnrichment == this))
        .MinBy(slot => slot.DistanceTo(Transform.Position));

    /// <summary>Moves into the nearest fitting slot of a habitat's new model, and saves that.</summary>
    public void UpdateBiome(Biome biome, Habitat? habitat)
    {
        (mBiome, mHabitat) = (biome, habitat);
        mEnrichmentInfo = GetClosestAvailableSlot(biome.pEnrichmentInfo);
        if (mEnrichmentInfo is not { } slot)
        {
            return;
        }

        Transform.Position = slot._Marker.Position;

        // When a habitat changes segment, its enrichments' records have gone with it already.
        pZooSegment = mDraggedZooSegment = GetZooSegmentAtWorldPoint(Transform.Position, out mDraggedGrid, out _, true);
        // ListenerOfPlacement reads pZooSegment, so the segment has to be set first.
        // OnPlacementComplete undoes this registration after a success.
        ListenerOfPlacement()?.RegisterEventsToZooObject(this);
        ClearUnselected();
        Settle(slot);
    }

    /// <summary>While the store is open, its category decides whether the markers show.</summary>
    public void ManageAllEnrichmentMarkers(bool show)
    {
        if (mUiStore != null && UIToolbar.pInstance != null && UIToolbar.pInstance.pStoreOpen)
        {
            mUiStore.CheckForEnrichmentCategoryOpen();
        }
        else
        {
            Habitat.pShowEnrichmentMarker = show;
        }
    }

    protected override void OnCreate()
    {
        pShowDragMarker = true;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        mUiStore = SceneObject.FindComponent<UIStoreWQZoo>();
        if (VisitManager.pIsVisiting)
        {
            InfoCards.SetClickable(this, false);
        }
    }

    public override void ZooObjectInitialized()
    {
        // The habitat has a biome chosen but its model is not there yet, so there are no slots to
        // search until OnReady.
        if (pParentHabitat is { pBiome: null, pCurrentBiomeData: not null } habitat)
        {
            habitat.OnReady += OnHabitatReady;
            return;
        }

        InitializeEnrichmentInfo();
        OnInitialized();
    }

    private void OnHabitatReady(IZooObject habitat)
    {
        habitat.OnReady -= OnHabitatReady;
        InitializeEnrichmentInfo();
        OnInitialized();
    }

    private ZooGridManager? ListenerOfPlacement() => pZooSegment != null ? pZooSegment._ZooManager : null;

    /// <summary>
    /// Takes the first match in the array's order, not the nearest, and gives null without a biome.
    /// </summary>
    private EnrichmentInfo? FindSlot(Predicate<EnrichmentInfo> match) =>
        mBiome != null ? Array.Find(mBiome.pEnrichmentInfo, match) : null;

    private void Settle(EnrichmentInfo slot)
    {
        slot.pEnrichment = this;
        // Calls the base method because the override ends in Settle itself and would recurse.
        base.OnPlace();
    }

    private void LeaveSlot()
    {
        // Clears the slot only if this enrichment holds it, so a slot merely found in a drag, or
        // since taken by another, is left alone.
        if (mEnrichmentInfo != null && mEnrichmentInfo.pEnrichment == this)
        {
            mEnrichmentInfo.pEnrichment = null;
        }
    }

    /// <summary>Comfort moves only once a placement has been saved, so a cancelled one changes nothing.</summary>
    private void Comfort(Habitat? habitat)
    {
        // A move within one habitat ends here. A move from habitat A to B takes the comfort from A
        // and then gives it to B, and null only takes it away.
        if (habitat == mComforted || pItemID is not { } itemId)
        {
            return;
        }

        if (mComforted != null)
        {
            mComforted.RemoveComfortToAnimals(itemId, 0, true);
        }

        mComforted = habitat;
        if (habitat != null)
        {
            habitat.AddComfortToAnimals(itemId, 0, true);
        }
    }

    private void RefuseSmallSlot()
    {
        VTDebug.Log("Trying to place large enrichment in small slot");
        UIUtil.DisplayGenericDB(
            "PfUIGenericDB", ZooConfig.GetTextByID("NeedLargerEnrichmentSlotMessage"),
            ZooConfig.GetTextByID("NeedLargerEnrichmentSlotTitle"), SceneObject, "OnOk");
    }
}
