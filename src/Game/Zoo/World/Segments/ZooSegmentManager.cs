using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Keeps the list of bought segments, opens them when the zoo loads, and knows when the whole map is ready.</summary>
public sealed class ZooSegmentManager : Singleton<ZooSegmentManager>
{
    public const string UnlockedZooSegmentsKey = "UnlockedSegments";

    public List<ZooSegment> m_ZooSegments = [];
    public UISegmentPurchase? m_UISegmentPurchase;

    private List<UnlockSegmentData> mUnlockedSegments = [];
    private int mNumZooSegmentsReady;

    public bool pIsReady => mNumZooSegmentsReady == m_ZooSegments.Count;

    /// <summary>Segments bought, whether or not their wait is over.</summary>
    public int pNumOfUnlockedSegments => mUnlockedSegments.Count;
    public UISegmentPurchase? pUISegmentPurchase => m_UISegmentPurchase;

    public List<ZooSegment> GetAllZooSegments() => m_ZooSegments;

    public List<ZooSegment> GetAllUnlockedZooSegments() => m_ZooSegments.FindAll(segment => segment.pIsUnLocked);

    public int GetUnlockedZooSegmentsCount() => m_ZooSegments.Count(segment => segment.pIsUnLocked);

    public bool IsSegmentPurchased(string areaId) => EntryOf(areaId) != null;

    public bool IsSegmentUnlockComplete(string areaId) => EntryOf(areaId) is { StartTime: null or "" };

    /// <summary>Adds a segment whose wait begins now. One already in the list is left alone, unanswered.</summary>
    public void SaveUnlockedZooSegment(string areaId, Action<bool, UnlockSegmentData> onSaved)
    {
        if (IsSegmentPurchased(areaId))
        {
            return;
        }

        var entry = new UnlockSegmentData { AreaId = areaId, StartTime = AttributeText.Write(ServerTime.pCurrentTime) };
        mUnlockedSegments.Add(entry);
        Save(saved =>
        {
            if (!saved)
            {
                mUnlockedSegments.Remove(entry);
            }

            onSaved(saved, entry);
        });
    }

    public void UpdateSegmentStartTime(string areaId, string? startTime)
    {
        if (EntryOf(areaId) is { } entry)
        {
            entry.StartTime = startTime;
            Save(null);
        }
    }

    public void OnSegmentTimerComplete(string areaId) => UpdateSegmentStartTime(areaId, null);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ZooSegments.ForEach(segment => segment.OnReady += _ => mNumZooSegmentsReady++);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var entry in mUnlockedSegments)
        {
            HandlerOf(entry.AreaId)?.DeactivateZooSegment();
        }

        mUnlockedSegments = ReadSegments(VisitManager._VisitedPlayer is { } host
            ? host._UserData.GetValueOrDefault(UnlockedZooSegmentsKey)?.Value
            : PlayerInfo.GetUserData(UnlockedZooSegmentsKey));
        foreach (var (index, entry) in mUnlockedSegments.Index())
        {
            if (HandlerOf(entry.AreaId) is { } handler)
            {
                handler.pActiveSegmentUnlockData = handler.TierFor(index);
                handler.ActivateZooSegment(entry.GetStartTime());
            }
        }
    }

    /// <summary>
    /// The list comes from the zoo's owner's game, which may be another player's and may have written anything: a list
    /// that does not read is left out, and an entry that is empty skipped, so that the zoo still opens.
    /// </summary>
    private static List<UnlockSegmentData> ReadSegments(string? text)
    {
        if (WireJson.TryRead(text, out List<UnlockSegmentData?>? segments))
        {
            return [.. segments.OfType<UnlockSegmentData>()];
        }

        if (!string.IsNullOrEmpty(text))
        {
            Log.Warning($"The zoo's bought land cannot be read and is left out: {(text.Length > 100 ? text[..100] : text)}");
        }

        return [];
    }

    private ZooSegmentUnlockHandler? HandlerOf(string areaId) =>
        m_ZooSegments.Find(each => each._AreaId == areaId)?.GetComponent<ZooSegmentUnlockHandler>();

    private UnlockSegmentData? EntryOf(string areaId) => mUnlockedSegments.Find(entry => entry.AreaId == areaId);

    /// <summary>Public, so that visiting friends see the same land.</summary>
    private void Save(Action<bool>? onDone) => PlayerInfo.UpdateUserData(
        new() { [UnlockedZooSegmentsKey] = WireJson.Write(mUnlockedSegments) }, null, DataPermission.Public,
        (_, _) => onDone?.Invoke(true), (_, _) => onDone?.Invoke(false));
}
