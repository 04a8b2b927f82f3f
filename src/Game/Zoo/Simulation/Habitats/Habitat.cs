/*
 * Carries a habitat through its life as a building: loading, selection, moving, placement, removal
 * and destruction. Init restores the name, biome, capacity and simulation clock, and only then
 * registers for simulation. Picking up halts the fight and the animals, and dropping or placing
 * sets them going again and has their relations checked anew. Along the way the bubbles, the links
 * of neighbouring supports and the shared list of habitats are kept in step.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>An enclosure: its biome, the animals that live in it, their food store and its cleanliness.</summary>
public partial class Habitat : Building, ITimeSimulatorObject
{
    /// <summary>
    /// Looked up at each use and not cached, so that subscribers belong to the current world.
    /// </summary>
    private static HabitatState Own => World.Current.Get<HabitatState>();

    public HabitatSpace _HabitatSpace = HabitatSpace.Spacious;

    /// <summary>The area that the cleaning screen focuses on. Its parent is kept from turning with the habitat.</summary>
    public Collider? m_FocusCollider;

    /// <summary>Added to the camera's position while cleaning.</summary>
    public Vector3 _FocusOffset;

    [Runtime]
    public string mHabitatName = "";

    private UIHabitatCleaning? mCleaningScreen;
    private List<SupportStructure> mNeighborSupports = [];

    public static event Action<Habitat>? OnPlacementCompleted
    {
        add => Own.OnPlacementCompleted += value;
        remove => Own.OnPlacementCompleted -= value;
    }

    /// <summary>
    /// Filled in OnCreate and emptied in OnDestroy without regard to ownership, so it can hold
    /// habitats that are not open. Check pIsOpen where that matters.
    /// </summary>
    public static List<Habitat> pAllHabitats { get; } = [];

    public string pHabitatName => mHabitatName;
    public override bool pIsFunctioning => base.pIsFunctioning && pCurrentBiomeData != null;

    /// <summary>Owned, built, landscaped and named.</summary>
    protected bool pIsOpen => pItemInstance != null && pIsFunctioning && mHabitatName.Length > 0;

    public override void Init()
    {
        // Gathered first, so that the animals are already listed while base.Init runs.
        _Animals = [.. GetComponentsInChildren<Animal>()];
        base.Init();
        if (pUserItemPosition != null)
        {
            mHabitatName = ReadName();
            AdjustFocusCollider();
            ResumeBiome();
        }

        // The item's present state wins over the catalogue, and the catalogue over 1. With 4 in
        // the catalogue and 6 in the state the capacity is 6; without the state's value it is 4;
        // with neither it is 1.
        int listed = pCatalogItem?.GetAttribute(ZooKeys.Capacity, 1) ?? 1;
        pCapacity = pItemState?.GetAttribute(ZooKeys.Capacity, listed) ?? listed;
        // Must come before registering. A clock left at its default would make the first Simulate
        // count the minutes since the year 1.
        mLastSimulationEndTime = GetSimulationStartTime();
        RegisterTimeObject();
        ShowFoodStorageBubble();
    }

    public override void OnAllObjectsReady(ZooSegment zooSegment)
    {
        base.OnAllObjectsReady(zooSegment);
        CheckAnimalRelations(true);
    }

    public override void OnSelected()
    {
        // While this bubble exists, the habitat still wants a biome or a name, so a click asks for
        // that and opens no info card.
        if (mBubbleWidget != null)
        {
            AskForBiomeOrName();
            return;
        }

        if (pItemInstance != null && pIsFunctioning)
        {
            InfoCards.Open(UIHabitatInfoCard.pInstance, this);
        }

        base.OnSelected();
    }

    public override void OnBubbleWidgetSelected()
    {
        base.OnBubbleWidgetSelected();
        // Runs before the bubble is hidden, because OnSelected tests for it. Hiding does not clear
        // the field, so a later click on the habitat can ask again.
        OnSelected();
        Bubbles.SetVisible(mBubbleWidget, false);
    }

    public override void PickUp()
    {
        // The neighbours are found through the cells, which picking up frees.
        mNeighborSupports = GetNeighborItems<SupportStructure>(null, 1);
        base.PickUp();
        // Otherwise a waiting check could start a fight while the habitat is being carried.
        StopAttack();
        EnableAnimalMovement(false);
    }

    public override void OnPlace()
    {
        base.OnPlace();
        EnableAnimalMovement(true);
    }

    public override void Drop()
    {
        base.Drop();
        EnableAnimalMovement(true);
        CheckAnimalRelations(false);
        // These are the neighbours of the old place, noted at pick-up, whose links must now forget
        // this habitat. Those that have gone since are passed over.
        mNeighborSupports.FindAll(support => support != null).ForEach(support => support.UpdateItemLinks());
    }

    public override void OnPlacementComplete(bool success)
    {
        base.OnPlacementComplete(success);
        if (!success)
        {
            EnableAnimalMovement(false);
            return;
        }

        UpdatePositionsOfAnimals();
        RenewCareBubbles();
        CheckAnimalRelations(false);
        Own.OnPlacementCompleted?.Invoke(this);
        // Counts only a habitat that is still being built, so moving a finished one does not count
        // it again.
        if (pIsUnderConstruction && AchievementManager._Instance != null)
        {
            AchievementManager._Instance.CheckAndUpdateConstructionAchievement(AchievementType.HAVE_HABITATS, false);
        }
    }

    public override void OnRemoveComplete(bool success)
    {
        // Done before the base call, while the habitat still has the place from which its
        // neighbours are found.
        if (success)
        {
            GetNeighborItems<SupportStructure>(null, 1).ForEach(support => support.UnLink(this, true));
        }

        base.OnRemoveComplete(success);
        if (success && pIsOwned)
        {
            pCleanliness = Spotless;
            SaveSimulation(false);
        }
    }

    public override void CloseTransformTool()
    {
        base.CloseTransformTool();
        AdjustFocusCollider();
    }

    public SceneObject GetRandomHexObject() => _HexPieces.Count > 0 ? Rand.Pick(_HexPieces) : SceneObject;

    /// <summary>An infinite vector when no walkable point is near.</summary>
    public virtual Vector3 GetRandomPositionOnNavMesh(Vector3 origin, float dist, int areaMask)
    {
        if (dist <= 0)
        {
            return origin;
        }

        // The random point lies within dist of the origin, and the search reaches up to dist from
        // that point. The result can therefore be twice as far off: up to 10 for a dist of 5.
        return NavMap.Sample(origin + (Rand.InsideUnitSphere * dist), dist, areaMask, out var found)
            ? found
            : Vector3.PositiveInfinity;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pAllHabitats.Add(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        mCleaningScreen = SceneObject.FindComponent<UIHabitatCleaning>();
        CalculateMultiSpeciesBonus();
        if (VisitManager.pIsVisiting)
        {
            InfoCards.SetClickable(this, false);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepCleanBubbleOffStores();
    }

    protected override void OnDestroy()
    {
        // Comes first, so that the simulation no longer holds a habitat that is being taken apart.
        UnRegisterTimeObject();
        pAllHabitats.Remove(this);
        Bubbles.Remove(ref mBubbleWidget);
        Bubbles.Remove(ref mFoodStoreBubble);
        Bubbles.Remove(ref mCleanBubble);
        base.OnDestroy();
    }

    /// <summary>A bubble keeps the offset that it was made with, which a turn of the habitat leaves wrong.</summary>
    private void RenewCareBubbles()
    {
        Bubbles.Remove(ref mFoodStoreBubble);
        Bubbles.Remove(ref mCleanBubble);
        ShowFoodStorageBubble();
        ShowCleanBubble();
    }

    private void AdjustFocusCollider()
    {
        // As a child, the holder turns along with the habitat, so its rotation has to be reset
        // after each use of the transform tool as well as at load.
        if (m_FocusCollider != null && m_FocusCollider.Transform.Parent is { } holder)
        {
            holder.SetParent(Transform);
            holder.Rotation = Quaternion.Identity;
            m_FocusCollider.SceneObject.SetActive(false);
        }
    }
}
