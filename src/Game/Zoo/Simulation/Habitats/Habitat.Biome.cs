/*
 * Gives a habitat its biome, from the first choice and naming to later timed changes. SetBiome
 * records the catalog item and starts the load, and Landscape then swaps the models, moves the
 * enrichments over and reports the habitat ready. Between the two, pCurrentBiomeData is set while
 * pBiome is still null or the old model, so code that needs slots or markers has to check pBiome.
 * OnBiomeUpdate keeps a change in item attributes, from which CheckForNewBiome can resume the
 * countdown after a reload, and ChangeBiome completes it.
 */
using System.Collections;
using System.Globalization;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo;

public partial class Habitat
{
    /// <summary>
    /// Used when the item has no saved duration for the change.
    /// </summary>
    private const float DefaultSwapSeconds = 60;

    /// <summary>Shown while the biome changes, and as the habitat's highlight.</summary>
    private SceneObject? m_NewBiomeParticles;

    /// <summary>The bare ground, hidden once a biome is there.</summary>
    private List<SceneObject> m_DefaultMeshObjects = [];

    /// <summary>
    /// Set when building ends without a biome, and cleared at the first accepted name, so that
    /// later names do not raise the construction objective again.
    /// </summary>
    private bool mConstructionJustComplete;
    /// <summary>
    /// Kept so that a newer change can stop the wait of an earlier one.
    /// </summary>
    private Routine? mBiomeChange;

    /// <summary>Whether the enrichment slots of all habitats are marked.</summary>
    public static bool pShowEnrichmentMarker
    {
        get => Own.ShowEnrichmentMarker;
        set
        {
            // The value is stored as well as passed on, because Landscape hands it to biomes that
            // load later.
            Own.ShowEnrichmentMarker = value;
            foreach (var habitat in pAllHabitats.Where(habitat => habitat.pBiome != null))
            {
                habitat.pBiome!.ShowEnrichmentMarkers(value);
            }
        }
    }

    /// <summary>
    /// Set as soon as a biome is picked, before it is named, saved or loaded, and null again if the
    /// naming is closed.
    /// </summary>
    public CatalogItem? pCurrentBiomeData { get; internal set; }

    /// <summary>The biome that is being changed to.</summary>
    public CatalogItem? pNewBiomeData { get; private set; }
    public Biome? pBiome { get; private set; }

    /// <summary>
    /// A pending change keeps the particles on even when the highlight is switched off.
    /// </summary>
    public void SetHighlight(bool visible) => Show(m_NewBiomeParticles, visible || pNewBiomeData != null);

    public void SetBiome(CatalogItem biome)
    {
        AdjustFocusCollider();
        pCurrentBiomeData = biome;
        ResourceManager.LoadAssetFromBundle(biome.AssetName, OnBiomeLoaded, typeof(SceneObject));
        InfoCards.Refresh(UIHabitatInfoCard.pInstance);
    }

    /// <summary>Starts the timed change to another biome.</summary>
    public void OnBiomeUpdate(CatalogItem biome)
    {
        var invariant = CultureInfo.InvariantCulture;
        // The round-trip format and the invariant culture keep the text readable whatever the
        // device's language is.
        SetItemAttribute(ZooKeys.NewBiomeStartTime, ServerTime.pCurrentTime.ToString("O", invariant), save: false);
        SetItemAttribute(ZooKeys.NewBiomeArrivalTime, ZooConfig.pInstance._BiomeSwapTime.ToString(invariant), save: false);
        SetItemAttribute(ZooKeys.NewBiome, biome.ItemId, save: false);
        // The attributes above were set with save: false, so this one call saves all three
        // together.
        SaveItemAttribute(null, null);
        CheckForNewBiome();
    }

    public void CheckForNewBiome()
    {
        if (VisitManager.pIsVisiting || ReadBiome(ZooKeys.NewBiome) is not { } biome)
        {
            return;
        }

        Show(m_NewBiomeParticles, true);
        if (pBiome != null)
        {
            pBiome.PlayBiomeChangeEffect();
        }

        OnNewBiomeLoaded(biome);
    }

    /// <summary>Counts the change down from when it was asked for, so that one asked for long ago ends at once.</summary>
    public void OnNewBiomeLoaded(CatalogItem biome)
    {
        // Otherwise both routines would run to their end, and the earlier biome would be set as
        // well.
        if (mBiomeChange != null)
        {
            StopRoutine(mBiomeChange);
        }

        pNewBiomeData = biome;
        // Without a saved start the change counts from now. A start at 12:00:00 with 60 seconds
        // ends at 12:01:00, however often the habitat is reloaded in between.
        var start = GetItemAttribute(ZooKeys.NewBiomeStartTime, ServerTime.pCurrentTime);
        float seconds = GetItemAttribute(ZooKeys.NewBiomeArrivalTime, DefaultSwapSeconds);
        mBiomeChange = StartRoutine(ChangeBiome(biome, start.AddSeconds(seconds)));
    }

    /// <summary>With a biome, the habitat is ready only once that has loaded.</summary>
    public override void ZooObjectInitialized()
    {
        // With a biome, OnInitialized is called from Landscape, or from OnBiomeLoaded if the load
        // fails.
        if (ReadBiome(ZooKeys.Biome) == null)
        {
            OnInitialized();
        }
    }

    protected override void OnConstructionCompleted()
    {
        base.OnConstructionCompleted();
        // A habitat whose biome is already saved needs no choice by the player, so it gets neither
        // the bubble nor the construction objective.
        if (ReadBiome(ZooKeys.Biome) is { } biome)
        {
            OpenWith(biome);
            return;
        }

        Bubbles.Show(ref mBubbleWidget, this, BubbleType.Habitat, OnBubbleWidgetSelected, pBubbleOffset);
        mConstructionJustComplete = true;
    }

    private CatalogItem? ReadBiome(string key) => CatalogManager.GetItem(GetItemAttribute(key, ""));

    private string ReadName() => GetItemAttribute(ZooKeys.ZooObjectName, pCatalogItem?.DisplayName ?? "");

    /// <summary>A habitat that is loaded in the middle of building work still shows the biome that it has.</summary>
    private void ResumeBiome()
    {
        // A biome that is already set is not loaded a second time.
        if (pCurrentBiomeData == null && ReadBiome(ZooKeys.Biome) is { } biome)
        {
            OpenWith(biome);
        }

        CheckForNewBiome();
    }

    private void OpenWith(CatalogItem biome)
    {
        // A habitat that comes with the zoo is never named by the player, and starts clean and without food.
        mHabitatName = ReadName();
        pFoodStore = Math.Max(0, pFoodStore);
        CleanIfUnstocked();
        SetBiome(biome);
    }

    private void CleanIfUnstocked()
    {
        if (pCleanliness == SimulationData.Unstocked)
        {
            // Written past the pCleanliness setter, so no debris, bubble or event is handled here;
            // Landscape lays the debris once the model stands.
            pSimulationData.Cleanliness = Spotless;
        }
    }

    /// <summary>
    /// Runs twice in a first setup: without a biome it asks for one, and OnBiomeSelected calls it
    /// again to ask for the name.
    /// </summary>
    private void AskForBiomeOrName()
    {
        if (pCurrentBiomeData is { } biome)
        {
            UINameSelection.Show("", biome.DisplayName, "", "", true, false, null, null, OnNameAccepted, OnNameClosed);
        }
        else
        {
            UIBiomeSelection.Show(OnBiomeSelected, OnBiomeClosed, pItemID ?? "", null);
        }
    }

    private void OnBiomeSelected(CatalogItem biome)
    {
        if (pCurrentBiomeData == null)
        {
            string item = Utility.GetNameWithoutGender(pItemID ?? "");
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Place, item, categories = WireJson.Write(biome.Tags) });
        }

        pCurrentBiomeData = biome;
        AskForBiomeOrName();
    }

    private void OnBiomeClosed() => Bubbles.SetVisible(mBubbleWidget, true);

    private void OnNameClosed()
    {
        Bubbles.SetVisible(mBubbleWidget, true);
        // Nothing has been saved yet, so the next attempt starts again with the choice of a biome.
        pCurrentBiomeData = null;
    }

    private void OnNameAccepted(string name)
    {
        // Not null here, because the name is asked for only once a biome is set.
        var biome = pCurrentBiomeData!;
        mHabitatName = name;
        Bubbles.Remove(ref mBubbleWidget);
        if (name != biome.Description)
        {
            SetItemAttribute(ZooKeys.ZooObjectName, name, save: false);
        }

        SetItemAttribute(ZooKeys.Biome, biome.ItemId, save: false);
        StockIfNew();
        SaveItemAttribute(null, null);
        SetBiome(biome);
        if (mConstructionJustComplete)
        {
            mConstructionJustComplete = false;
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.ConstructHabitat });
        }

        base.OnPlace();
    }

    private void StockIfNew()
    {
        CleanIfUnstocked();
        if (pFoodStore == SimulationData.Unstocked)
        {
            // UpdateFoodStorage adds to the store, so the marker value is subtracted first:
            // Unstocked + (1000 - Unstocked) leaves exactly 1000.
            UpdateFoodStorage(m_InitialFoodCapacity - SimulationData.Unstocked);
        }
    }

    private IEnumerator ChangeBiome(CatalogItem biome, DateTime end)
    {
        // The old model has to be there first: it holds the enrichments that move over to the new one.
        yield return Wait.Until(() => ServerTime.pCurrentTime >= end && pBiome != null && !pPickedUp);
        // The new biome is set and the pending one removed in a single save, so that a reload does
        // not start the same change again.
        SetItemAttribute(ZooKeys.Biome, biome.ItemId, save: false);
        RemoveItemAttribute(ZooKeys.NewBiome, save: false);
        SaveItemAttribute(null, null);
        // While this is set, SetHighlight cannot hide the particles.
        pNewBiomeData = null;
        Show(m_NewBiomeParticles, false);
        // Comfort hangs on the item's own ID and on each of its tags: item B with tags x and y
        // gives B, x and y. This has to come before SetBiome, which overwrites pCurrentBiomeData.
        pCurrentBiomeData?.Tags.Prepend(pCurrentBiomeData.ItemId).ToList().ForEach(id => RemoveComfortToAnimals(id, 0, true));
        biome.Tags.Prepend(biome.ItemId).ToList().ForEach(id => AddComfortToAnimals(id, 0, true));
        SetBiome(biome);
    }

    private void OnBiomeLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        // The load may end after the habitat has been destroyed.
        if (this == null)
        {
            return;
        }

        if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is SceneObject template)
        {
            Landscape(template);
        }
        else if (loadEvent == ResourceLoadEvent.ERROR)
        {
            // The zoo waits for every habitat, and must open without this one's scenery.
            OnInitialized();
        }
    }

    internal void Landscape(SceneObject template)
    {
        // Read before ClearGround destroys the old model, which holds the list. The enrichments
        // themselves are children of the habitat and survive it.
        var enrichments = pBiome != null ? pBiome.GetEnrichments() : [];
        // Debris frees its spawn point through pBiome, so it has to go while the old biome is
        // still set.
        RemoveAllDebris();
        ClearGround();
        pBiome = Instantiate(template, Transform).GetComponent<Biome>()!;
        pBiome.Init(this, pShowEnrichmentMarker);
        pBiome.AssignEnrichments(enrichments);
        // Comes after the slots are in place, since enrichments that waited for the habitat now
        // look for theirs in pBiome.
        OnInitialized();
        CacheColliders();
        // Lays the debris anew at the markers of the new model, in the number that the present
        // cleanliness calls for.
        HandleDebris(pCleanliness);
        ResetAllAnimalsPositionAndMovement();
    }

    private void ClearGround()
    {
        m_DefaultMeshObjects.ForEach(mesh => mesh.SetActive(false));
        if (GetComponent<NavSurface>() is { } bareGround)
        {
            bareGround.Enabled = false;
        }

        if (pBiome != null)
        {
            // Hides the old model at once, even if Destroy takes effect later.
            pBiome.SceneObject.SetActive(false);
            Destroy(pBiome.SceneObject);
        }
    }
}
