using WQZoo.Quest;

namespace WQZoo;

public partial class Habitat
{
    private const int Spotless = 100;

    /// <summary>Set while the cleaning screen works on the habitat.</summary>
    [Runtime]
    public bool mStopCleanlinessSimulation;

    private string m_CleaningTutorialSlot = "Cleaning";

    /// <summary>The food bubble stands this far to one side of the bubble offset, and the clean bubble to the other.</summary>
    private Vector3 m_CareBubbleSpread;

    private UIBubbleWidget? mCleanBubble;
    private float mPendingCleanliness;
    private float mSweptByKeepers;
    private int mCleanlinessOfflineReduce;

    /// <summary>The animals that one step of the mess counts, kept between steps so that a step makes no list.</summary>
    private readonly List<Animal> mArrivedAnimals = [];

    public event Action<MeterType, int>? OnMeterValueChanged;
    public event Action? OnWellnessValueChanged;

    /// <summary>Oldest first.</summary>
    public List<SceneObject> pDebrisObjects { get; } = [];

    public UIBubbleWidget? pCleanBubble { get => mCleanBubble; set => mCleanBubble = value; }

    public int pCleanliness
    {
        get => pSimulationData.Cleanliness;
        set
        {
            pSimulationData.Cleanliness = value;
            HandleDebris(value);
            ShowCleanBubble();
            OnMeterValueChanged?.Invoke(MeterType.Cleanliness, value);
        }
    }

    private bool pNeedsCleaning =>
        pCleanliness != SimulationData.Unstocked && pCleanliness <= ZooConfig.pInstance._CleanlinessBubbleShowThreshold;

    public static int GetNumberOfDebris(int cleanliness) => ZooConfig.pInstance._MaxDebris * (Spotless - cleanliness) / Spotless;

    public void StopCleanlinessSimulation(bool stop) => mStopCleanlinessSimulation = stop;

    public void ShowCleanBubble()
    {
        if (!pNeedsCleaning)
        {
            Bubbles.Remove(ref mCleanBubble);
        }
        else if (mCleanBubble == null)
        {
            mCleanBubble = Bubbles.Create(this, BubbleType.CleanMode, OnHabitatCleaningMode, pBubbleOffset - m_CareBubbleSpread);
        }
    }

    /// <summary>
    /// The broom's first press tells how cleaning goes, and its "Got it!" hands the child the broom: the slides never
    /// open by themselves over the zoo.
    /// </summary>
    public void OnHabitatCleaningMode() => UITutorialWindow.ShowTutorial(m_CleaningTutorialSlot, StartCleaning, true);

    private void StartCleaning()
    {
        if (this != null && mCleaningScreen != null)
        {
            mCleaningScreen.Show(this, null);
        }
    }

    /// <summary>Adds debris, or removes the oldest, until their number fits the cleanliness.</summary>
    public void HandleDebris(int cleanliness)
    {
        int target = GetNumberOfDebris(cleanliness);
        for (int count = pDebrisObjects.Count; count < target; count++)
        {
            SetRandomPositionForDebris(FindDebrisSpawn(null));
        }

        while (pDebrisObjects.Count > Math.Max(0, target))
        {
            RemoveDebris(pDebrisObjects[0]);
        }
    }

    public void RemoveDebris(SceneObject debris)
    {
        FindDebrisSpawn(debris)?.pDebris = null;
        pDebrisObjects.Remove(debris);
        Destroy(debris);
    }

    private void RemoveAllDebris() => HandleDebris(Spotless);

    private Biome.DebrisSpawnData? FindDebrisSpawn(SceneObject? holding) =>
        pBiome != null ? pBiome._DebrisSpawnData.Find(spawn => spawn.pDebris == holding) : null;

    private void SetRandomPositionForDebris(Biome.DebrisSpawnData? marker)
    {
        var config = ZooConfig.pInstance;
        var origin = marker?._Marker.Position ?? Transform.Position;
        var position = GetRandomPositionOnNavMesh(origin, marker?._SpawnRangeFromMarker ?? 1, config._DebrisAreaMask);
        var debris = Instantiate(Rand.Pick(config._DebrisTypes), Transform);
        debris.Transform.SetPose(float.IsFinite(position.X) ? position : origin, Quaternion.Identity);
        pDebrisObjects.Add(debris);
        marker?.pDebris = debris;
    }

    private void SimulateCleanliness(bool offlineGameplay, float minutes)
    {
        var config = ZooConfig.pInstance;
        var arrived = mArrivedAnimals;
        arrived.Clear();
        AddArrivedAnimals(arrived);
        if (arrived.Count == 0 || mStopCleanlinessSimulation
            || (offlineGameplay && mCleanlinessOfflineReduce >= config._CleanlinessOfflineReduceThreshold))
        {
            arrived.Clear();
            return;
        }

        float keepersCleaning = Modifier(ZooAttributeModifierType.Cleanliness, ZooAttributeValueType.Value);
        if (!offlineGameplay)
        {
            CountKeepersSweeping(-keepersCleaning * minutes);
        }

        // A keepers' percentage is a share of the new mess: counting the minutes, or the fraction carried from before,
        // in it again would make one long stretch dirtier than the same time in short steps.
        float mess = (minutes * config._CleanlinessReducePerMinute * arrived.Count) + (minutes * keepersCleaning);
        mess += mess * Modifier(ZooAttributeModifierType.Cleanliness, ZooAttributeValueType.Percentage) / 100;
        float pending = mPendingCleanliness + mess;
        int drop = (int)pending;
        mPendingCleanliness = pending - drop;
        pCleanliness = Maths.Clamp(pCleanliness - drop, 0, Spotless);
        mCleanlinessOfflineReduce += drop;
        foreach (Animal animal in arrived)
        {
            animal.pCleanliness = pCleanliness;
        }

        arrived.Clear();
        OnWellnessValueChanged?.Invoke();
    }

    /// <summary>
    /// A keeper who sweeps as fast as the animals make a mess leaves no broom for the player, so each piece of debris'
    /// worth that keepers clear counts as a cleaning of the habitat, as the player's own sweeping does.
    /// </summary>
    private void CountKeepersSweeping(float swept)
    {
        if (swept <= 0)
        {
            return;
        }

        float piece = (float)Spotless / Math.Max(1, ZooConfig.pInstance._MaxDebris);
        mSweptByKeepers += swept;
        if (mSweptByKeepers >= piece)
        {
            mSweptByKeepers %= piece;
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.CleanHabitat });
        }
    }

    private void KeepCleanBubbleOffStores()
    {
        if (mCleanBubble != null && UIToolbar.pInstance != null && pNeedsCleaning && !mStopCleanlinessSimulation)
        {
            Bubbles.SetVisible(mCleanBubble, !UIToolbar.pInstance.pStoreOpen && !UIToolbar.pInstance.m_CurrencyStore.pVisible);
        }
    }
}
