namespace WQZoo;

/// <summary>A habitat's scenery, with the places in it where enrichments, debris, keepers, visitors and new animals go.</summary>
public sealed class Biome : Component
{
    public List<DebrisSpawnData> _DebrisSpawnData = [];
    public EnrichmentInfo[] m_EnrichmentInfo = [];

    private Transform[] m_StaffActionMarkers = [];
    private ObservationInfo[] m_ObservationAreas = [];

    /// <summary>What visitors look at when they stand outside every observation area.</summary>
    private Transform[] m_LookAtMarkers = [];
    private List<Transform> m_ArrivalMarkers = [];

    public Habitat? pContainerHabitat { get; private set; }
    public EnrichmentInfo[] pEnrichmentInfo => m_EnrichmentInfo;
    public List<Transform> pArrivalMarkers => m_ArrivalMarkers;

    public static Vector3 RandomPointInBounds(Bounds bounds) => new(
        Rand.Range(bounds.Min.X, bounds.Max.X), Rand.Range(bounds.Min.Y, bounds.Max.Y), Rand.Range(bounds.Min.Z, bounds.Max.Z));

    public void Init(Habitat habitat, bool showEnrichmentMarker)
    {
        _DebrisSpawnData.Shuffle();
        pContainerHabitat = habitat;
        ShowEnrichmentMarkers(showEnrichmentMarker);
    }

    public void ShowEnrichmentMarkers(bool show) =>
        Array.ForEach(m_EnrichmentInfo, slot => slot._Marker.SceneObject.SetActive(show));

    public List<Enrichment> GetEnrichments() =>
        [.. m_EnrichmentInfo.Where(slot => slot.pEnrichment != null).Select(slot => slot.pEnrichment!)];

    /// <summary>Large ones choose first, since small ones fit anywhere.</summary>
    /// <summary>The habitat's own particles show the change; a biome adds nothing of its own.</summary>
    public void PlayBiomeChangeEffect()
    {
    }

    public void AssignEnrichments(List<Enrichment> enrichments)
    {
        foreach (var enrichment in enrichments.OrderByDescending(enrichment => enrichment._Size))
        {
            enrichment.UpdateBiome(this, pContainerHabitat);
        }
    }

    /// <summary>Somewhere for a keeper to work.</summary>
    public Vector3? GetRandomMarkerPosition() =>
        m_StaffActionMarkers.Length > 0 ? Rand.Pick(m_StaffActionMarkers).Position : null;

    /// <summary>Where a visitor may stand. When counting, only an area with room will do, and the visitor takes it.</summary>
    /// <remarks>
    /// A visitor at a full viewpoint asks again in every frame until there is room, so this makes nothing: no list of the
    /// areas with room, and no closure.
    /// </remarks>
    public Vector3? GetRandomObservationPosition(bool checkVisitorCount)
    {
        int open = 0;
        foreach (ObservationInfo area in m_ObservationAreas)
        {
            open += HasRoom(area, checkVisitorCount) ? 1 : 0;
        }

        if (open == 0)
        {
            return null;
        }

        int pick = Rand.Range(0, open);
        ObservationInfo chosen = null!;
        foreach (ObservationInfo area in m_ObservationAreas)
        {
            if (HasRoom(area, checkVisitorCount) && pick-- == 0)
            {
                chosen = area;
                break;
            }
        }

        chosen.pCurrentVisitors += checkVisitorCount ? 1 : 0;
        return RandomPointInBounds(chosen._ObservationArea.Bounds);
    }

    public ObservationInfo? GetObservationInfo(Vector3 observationPoint)
    {
        foreach (ObservationInfo area in m_ObservationAreas)
        {
            if (area._ObservationArea.Bounds.Contains(observationPoint))
            {
                return area;
            }
        }

        return null;
    }

    public Transform? GetRandomLookAtObject(Vector3 observationPoint) =>
        (GetObservationInfo(observationPoint)?._LookAtMarkers ?? m_LookAtMarkers) is [_, ..] markers ? Rand.Pick(markers) : null;

    public void RemoveVisitorFromObservationPoint(Vector3 observationPoint) =>
        GetObservationInfo(observationPoint)?.pCurrentVisitors -= 1;

    private static bool HasRoom(ObservationInfo area, bool checkVisitorCount) =>
        !checkVisitorCount || area.pCurrentVisitors < area._MaxVisitors;

    /// <summary>A place where one piece of debris may lie.</summary>
    public sealed class DebrisSpawnData
    {
        public Transform _Marker = null!;

        /// <summary>How far from its marker the debris may lie.</summary>
        public float _SpawnRangeFromMarker = 1;

        public SceneObject? pDebris { get; set; }
    }

    /// <summary>A place where visitors stand and watch.</summary>
    public sealed class ObservationInfo
    {
        public BoxCollider _ObservationArea = null!;
        public Transform[] _LookAtMarkers = [];

        /// <summary>The most visitors who watch from this place at once.</summary>
        public int _MaxVisitors = 5;

        public int pCurrentVisitors { get; set; }
    }
}
