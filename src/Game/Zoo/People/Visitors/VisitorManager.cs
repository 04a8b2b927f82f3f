/*
 * Runs the crowd of zoo visitors from the gate to their removal. Init, reached once through
 * OnLevelReady or a later FTUE stage, measures the gate's box, reads the stored total and starts
 * the repeating SpawnInterval. Each tick compares mVisitorsList with the number that rank and
 * wellness allow and admits at most one visitor through SpawnVisitors and Admit. Remove is the way
 * out for a visitor, and it also takes back a tip that the visitor is holding. The list is shared
 * with the code that offers tips, and the segments' events bring in changes to the ground and
 * newly placed buildings.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;

namespace WQZoo.VisitorSystem;

/// <summary>Lets visitors in, as many as the player's rank and the animals' wellness draw, and counts them.</summary>
public sealed partial class VisitorManager : Component
{
    /// <summary>
    /// Both the lookup in Init and the upload in AddTotalVisitors use this name, so changing it
    /// would start the count again from zero.
    /// </summary>
    private const string TotalVisitor_StatisticName = "TotalVisitors";

    public VisitorConfig _VisitorConfig = null!;

    /// <summary>Visitors appear on its far side from the zoo, and vanish on its near side.</summary>
    public BoxCollider m_VisitorSpawnMarker = null!;

    /// <summary>Holds the links, if any, that join the segments' ground.</summary>
    public SceneObject? m_NavmeshLinksContainer;

    public Map m_Map = null!;

    private readonly List<Visitor> mVisitorsList = [];
    /// <summary>
    /// Copied from the spawn marker in Init; the entry and exit positions are meaningless before
    /// that.
    /// </summary>
    private Bounds mSpawnBounds;
    private int mTotalVisitorCount;

    public static VisitorManager? pInstance => OneInstance<VisitorManager>.Current;

    /// <summary>
    /// Set once by Init and not cleared here; it keeps Init from running twice and holds back the
    /// tip updates until then.
    /// </summary>
    public bool pIsReady { get; private set; }

    private static int pRank => RankManager.GetRank(RankType.ZuvER);

    /// <summary>
    /// The mean wellness of the animals, held within 0 to 100; two animals at 40 and 80 give 60. An
    /// empty zoo gives 0 without averaging, since Average throws on an empty sequence.
    /// </summary>
    public static float GetZooWellness() =>
        Animal.pAll.Count == 0 ? 0 : Maths.Clamp((float)Animal.pAll.Average(animal => animal.pWellness), 0, 100);

    /// <summary>
    /// During the FTUE nothing starts here; OnFTUEStage calls Init once the stage has passed
    /// LevelUP.
    /// </summary>
    public void OnLevelReady()
    {
        if (!FTUEController.pIsUnderFTUE)
        {
            Init();
        }
    }

    /// <summary>
    /// The rank picks the largest crowd from its threshold table, and wellness then scales it down.
    /// With a largest crowd of 7 and a share of 50, the integer division gives 3.
    /// </summary>
    public int GetDesiredNumberVisitor(int zuvER) =>
        GetVisitorBasedOnWellness(Utility.GetMostValue(_VisitorConfig._MaxVisitorThresholds, zuvER));

    /// <summary>The share of the largest crowd that the animals' wellness brings in.</summary>
    public int GetVisitorBasedOnWellness(int maxVisitor) =>
        maxVisitor * Utility.GetMostValue(_VisitorConfig._VisitorAmountThresholds, (int)GetZooWellness()) / 100;

    /// <summary>
    /// FindAll builds a new list, so a caller may remove visitors while walking through it.
    /// </summary>
    public List<Visitor> GetVisitorsObserving() =>
        mVisitorsList.FindAll(visitor => visitor.pVisitorState == VisitorState.Observing);

    /// <summary>The watching visitors who stand inside the box; counted in place, since every pen asks this often.</summary>
    public int CountObservingWithin(Bounds bounds)
    {
        int inside = 0;
        foreach (Visitor visitor in mVisitorsList)
        {
            if (visitor.pVisitorState == VisitorState.Observing && bounds.Contains(visitor.Transform.Position))
            {
                inside++;
            }
        }

        return inside;
    }

    /// <summary>
    /// A random X along the box's edge of least Z, at its lowest Y. Admit reuses the point for
    /// arrivals and swaps in the greatest Z.
    /// </summary>
    public Vector3 GetExitPosition() => mSpawnBounds.Min with { X = Rand.Range(mSpawnBounds.Min.X, mSpawnBounds.Max.X) };

    /// <summary>Somewhere inside the gate's box; the crowd itself comes in along its far side.</summary>
    public Vector3 GetVisitorSpawnPosition() => m_VisitorSpawnMarker == null
        ? Vector3.Zero
        : new(Rand.Range(mSpawnBounds.Min.X, mSpawnBounds.Max.X), Rand.Range(mSpawnBounds.Min.Y, mSpawnBounds.Max.Y),
            Rand.Range(mSpawnBounds.Min.Z, mSpawnBounds.Max.Z));

    public void SpawnVisitor() => SpawnVisitors(1);

    public void SpawnVisitors(int number)
    {
        // SpawnInterval passes 0 when the crowd is full, and that ends here without touching the
        // counts or the server.
        if (number < 1 || _VisitorConfig._VisitorPrefabs.Count == 0)
        {
            return;
        }

        for (int count = 0; count < number; count++)
        {
            Admit(Instantiate(Rand.Pick(_VisitorConfig._VisitorPrefabs), Transform).GetComponent<Visitor>()!);
        }

        // Visitors seen while visiting another zoo still walk about, but they don't add to the
        // player's own total.
        if (!VisitManager.pIsVisiting)
        {
            AddTotalVisitors(number);
        }

        ShowCounts();
    }

    public void Remove(Visitor visitor)
    {
        // The tip is taken back while its carrier still exists, because ResetCoinBubble writes to
        // the carrier before letting go of it.
        if (visitor == mCoinCarrier)
        {
            ResetCoinBubble();
        }

        mVisitorsList.Remove(visitor);
        Destroy(visitor.SceneObject);
        ShowCounts();
    }

    /// <summary>Takes a visitor out at once, wherever it is; its walk ends with its object.</summary>
    public void OnDespawnVisitor(Visitor visitor) => Remove(visitor);

    public void Reset()
    {
        ResetCoinBubble();
        // Walks over a copy, since each removal changes mVisitorsList.
        Enumerable.Reverse(mVisitorsList.ToList()).ToList().ForEach(OnDespawnVisitor);
    }

    /// <summary>Follows the segments' links and new buildings, once the segments are ready.</summary>
    public void RegisterToSegments()
    {
        foreach (var segment in ReadySegments())
        {
            segment.OnMeshLinksUpdated += UpdateNavMeshLinks;
            segment.OnBuildingPlaced += UpdateVistorsAtBuilding;
        }
    }

    public void UnRegisterToSegments()
    {
        foreach (var segment in ReadySegments())
        {
            segment.OnMeshLinksUpdated -= UpdateNavMeshLinks;
            segment.OnBuildingPlaced -= UpdateVistorsAtBuilding;
        }
    }

    protected override void OnCreate()
    {
        // An instance that fails to claim the single place doesn't listen for FTUE stages.
        if (!OneInstance<VisitorManager>.Claim(this))
        {
            return;
        }

        FTUEController.OnFTUEStage += OnFTUEStage;
    }

    protected override void OnDestroy()
    {
        // Unsubscribing a handler that was never added does nothing, so this also suits an
        // instance that never reached Init.
        UnRegisterToSegments();
        FTUEController.OnFTUEStage -= OnFTUEStage;
    }

    /// <summary>
    /// Gives an empty list while the segments aren't ready, so callers can loop without a check.
    /// </summary>
    private static List<ZooSegment> ReadySegments() =>
        ZooSegmentManager.pInstance is { pIsReady: true } segments && segments != null ? segments.GetAllZooSegments() ?? [] : [];

    private static int DrawFrom(List<ThresholdRange> table, int key)
    {
        var range = Utility.GetMostValue<ThresholdRange, Range>(table, key);
        // A range whose ends are equal or reversed has nothing to draw from, so its min is the
        // answer.
        return range.min < range.max ? Rand.Range(range.min, range.max) : range.min;
    }

    /// <summary>One colour for all the props, on the first mesh of each.</summary>
    private void Paint(SceneObject[] props, int colorSetIndex)
    {
        // Drawn once before the loop so that a left and right prop match; without a colour from
        // the set, the props keep their own.
        if (!_VisitorConfig.TryGetRandomColor(colorSetIndex, out Color color))
        {
            return;
        }

        foreach (SceneObject prop in props)
        {
            if (prop.GetComponentInChildren<MeshRenderer>() is { } mesh)
            {
                mesh.Material.Color = color;
            }
        }
    }

    private void Paint(SceneObject prop, int colorSetIndex) => Paint([prop], colorSetIndex);

    private void OnFTUEStage(FTUEStage stage)
    {
        // Relies on the declared order of the stages. Later stages call Init again, which its
        // guard ignores.
        if (stage > FTUEStage.LevelUP)
        {
            Init();
        }
    }

    private void Init()
    {
        if (pIsReady)
        {
            return;
        }

        pIsReady = true;
        mSpawnBounds = m_VisitorSpawnMarker.Bounds;
        // A player without this statistic starts from 0.
        mTotalVisitorCount = PlayerInfo.PlayerCombinedInfo.Payload.Statistics
            ?.Find(each => each.StatisticName.Equals(TotalVisitor_StatisticName, StringComparison.OrdinalIgnoreCase))?.Value ?? 0;
        ShowCounts();
        CallRepeating(nameof(SpawnInterval), 1, _VisitorConfig._SpawnInterval);
        // No bubble exists yet; the call is here to set the first waiting time before a tip.
        ResetCoinBubble();
        StartRoutine(GetVisitorCoinConfig());
        RegisterToSegments();
        UpdateNavMeshLinks();
    }

    /// <summary>
    /// One visitor at a time: with 5 present and 8 wanted, three ticks fill the gap. When the
    /// wanted number falls, nobody is sent away here; arrivals merely pause.
    /// </summary>
    private void SpawnInterval() => SpawnVisitors(mVisitorsList.Count < GetDesiredNumberVisitor(pRank) ? 1 : 0);

    /// <summary>
    /// Places the visitor on the gate's far side and hands over its manager and times before its
    /// own Init runs. The time to explore is drawn by the number of unlocked segments.
    /// </summary>
    private void Admit(Visitor visitor)
    {
        mVisitorsList.Add(visitor);
        visitor.SetAgentPosition(GetExitPosition() with { Z = mSpawnBounds.Max.Z });
        visitor.Transform.EulerAngles = new(0, 180, 0);
        visitor.pManager = this;
        visitor.pExploreTime =
            DrawFrom(_VisitorConfig._VisitorTimeThresholds, ZooSegmentManager.pInstance.GetUnlockedZooSegmentsCount());
        visitor.pObservationRangeTime = _VisitorConfig._ObservationRangeTimePerArea;
        visitor.Init();
        ApplyRandomColor(visitor);
        AddProps(visitor);
    }

    /// <summary>Gives each of the visitor's renderer sets one colour of its colour set.</summary>
    public void ApplyRandomColor(Visitor visitor)
    {
        foreach (var set in visitor._RendererSets)
        {
            if (_VisitorConfig.TryGetRandomColor(set._ColorSetIndex, out Color color))
            {
                set.AssignColor(color);
            }
        }
    }

    /// <summary>Hangs a prop on each slot that has somewhere to hang it, and a pair on each pair of places.</summary>
    public void AddProps(Visitor visitor)
    {
        foreach (var slot in visitor._PropSlots.Where(slot => slot._Transform != null))
        {
            if (_VisitorConfig.TryGetRandomProp(slot._PropSetIndex, out SceneObject? template))
            {
                Paint(Instantiate(template!, slot._Transform), slot._ColorSetIndex);
            }
        }

        foreach (var slot in visitor._PropPairSlots.Where(slot => slot._LeftTransform != null && slot._RightTransform != null))
        {
            if (_VisitorConfig.TryGetRandomPropPair(slot._PropPairSetIndex, out SceneObject? left, out SceneObject? right))
            {
                Paint([Instantiate(left!, slot._LeftTransform), Instantiate(right!, slot._RightTransform)], slot._ColorSetIndex);
            }
        }
    }

    /// <summary>
    /// Runs after the newcomers are in the list, so the simultaneous count includes them. The
    /// quests and the statistic get running totals, while the achievement gets only the increase.
    /// </summary>
    private void AddTotalVisitors(int num)
    {
        mTotalVisitorCount += num;
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.GetSimultaneousVisitor, level = mVisitorsList.Count });
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.GetTotalVisitor, level = mTotalVisitorCount });
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.HAVE_VISITORS, null, num);
        }

        var total = new StatisticValue(TotalVisitor_StatisticName, mTotalVisitorCount);
        StatisticsService.UpdatePlayerStatistics(PlayerInfo.pPlayerId, [total], null, null);

        // The next load of the level starts from what the login told.
        var known = PlayerInfo.PlayerCombinedInfo.Payload.Statistics ??= [];
        // The old entry goes first, so that the list doesn't gain another one with each arrival.
        known.RemoveAll(each => each.StatisticName == total.StatisticName);
        known.Add(total);
    }

    private void ShowCounts()
    {
        if (UIMainGate.pInstance != null)
        {
            UIMainGate.pInstance.UpdateCurrentVisitorCount(mVisitorsList.Count);
            UIMainGate.pInstance.UpdateTotalVisitorCount(mTotalVisitorCount);
        }
    }

    private void UpdateNavMeshLinks()
    {
        if (m_NavmeshLinksContainer != null)
        {
            Array.ForEach(m_NavmeshLinksContainer.GetComponentsInChildren<NavLink>(), link => link.Rebuild());
        }
    }

    /// <summary>
    /// Visitors on the cells that the new building covers are moved and given a next step, or
    /// removed if UpdateVisitorPosition reports failure.
    /// </summary>
    private void UpdateVistorsAtBuilding(Building building)
    {
        var covered = building.GetOccupiedCells();
        // FindAll returns a separate list, which lets Remove change mVisitorsList inside the loop.
        foreach (var visitor in mVisitorsList.FindAll(visitor => visitor.pCurHexCell is { } cell && covered.Contains(cell)))
        {
            if (visitor.UpdateVisitorPosition())
            {
                SetNextHexCellForVisitor(visitor);
            }
            else
            {
                Remove(visitor);
            }
        }

        // Someone watching from a cell with nothing on it, or from no cell at all, has the
        // observation time reset.
        GetVisitorsObserving().FindAll(visitor => visitor.pCurHexCell?.pData == null)
            .ForEach(visitor => visitor.ResetObservationTime());
    }
}
