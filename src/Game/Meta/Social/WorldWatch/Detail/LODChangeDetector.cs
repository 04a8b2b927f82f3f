namespace WQZoo.WorldWatch;

/// <summary>Turns the camera's distance into a level of detail, and tells its listeners when that changes.</summary>
public sealed class LODChangeDetector : Component
{
    /// <summary>From the farthest to the nearest.</summary>
    public LOD[] lodLevels = [];

    private readonly List<ILODChangeListener> mListeners = [];
    private CameraDistanceChangeReporter? mReporter;

    public LOD pCurrentLOD { get; private set; }

    public static LOD CalculateLevel(float currentDistance, LOD[] levels) =>
        levels.FirstOrDefault(level => level._Distance <= currentDistance, levels[^1]);

    public void AddLODChangeListener(ILODChangeListener listener, bool sendCurrentLODAsChanged)
    {
        mListeners.Add(listener);
        if (sendCurrentLODAsChanged)
        {
            listener.OnLODChanged(pCurrentLOD);
        }
    }

    public void RemoveLODChangeListener(ILODChangeListener listener) => mListeners.Remove(listener);

    public LOD GetNextHigherLOD(LOD lod) => lodLevels[Math.Max(0, Array.IndexOf(lodLevels, lod) - 1)];

    public LOD GetHighestLOD() => lodLevels[0];

    protected override void OnEnable()
    {
        if (lodLevels.Length == 0)
        {
            Log.Error("Add one or more lodLevels in GameSettings->CameraSettings->LODChageDetector");
            return;
        }

        pCurrentLOD = GetHighestLOD();
        mReporter = SceneObject.FindComponent<CameraDistanceChangeReporter>();
        if (mReporter == null)
        {
            Log.Info("Globe camera is missing Camera CameraDistanceChangeReporter component");
            return;
        }

        mReporter.DistanceChanged += OnDistanceChanged;
    }

    protected override void OnDisable() => mReporter?.DistanceChanged -= OnDistanceChanged;

    private void OnDistanceChanged(float distance)
    {
        (LOD before, pCurrentLOD) = (pCurrentLOD, CalculateLevel(distance, lodLevels));
        if (before._Level != pCurrentLOD._Level)
        {
            mListeners.ForEach(listener => listener.OnLODChanged(pCurrentLOD));
        }
    }
}
