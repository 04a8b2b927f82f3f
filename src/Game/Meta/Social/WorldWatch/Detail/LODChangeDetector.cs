namespace WQZoo.WorldWatch;

/// <summary>Turns the camera's distance into a level of detail, and tells its listeners when the level changes.</summary>
public sealed class LODChangeDetector : Component, ILODChangeDetector
{
    public Settings m_Settings = new();

    private readonly List<ILODChangeListener> mLodChangedListeners = [];
    private CameraDistanceChangeReporter? mCameraDistanceChangeReporter;
    private LOD mPrevLOD;

    public LOD pCurrentLOD { get; private set; }

    /// <summary>
    /// For a table from far to near: the first level whose distance is at most the given one, else the nearest.
    /// </summary>
    public static LOD CalculateLevel(float currentDistance, LOD[] levels)
    {
        uint? found = null;
        if (currentDistance > 0 && currentDistance >= levels[0]._Distance)
        {
            found = levels[0]._Level;
        }
        else
        {
            for (int i = 0; i + 1 < levels.Length && found is null; i++)
            {
                if (levels[i]._Distance > currentDistance && levels[i + 1]._Distance <= currentDistance)
                {
                    found = levels[i + 1]._Level;
                }
            }
        }

        return found is not { } level || (int)level < 0 ? levels[^1] : Array.Find(levels, each => each._Level == level);
    }

    public void AddLODChangeListener(ILODChangeListener? lodChangeListener, bool sendCurrentLODAsChanged)
    {
        if (lodChangeListener is null)
        {
            return;
        }

        mLodChangedListeners.Add(lodChangeListener);
        if (sendCurrentLODAsChanged)
        {
            lodChangeListener.OnLODChanged(pCurrentLOD);
        }
    }

    public void RemoveLODChangeListener(ILODChangeListener? lodChangeListener)
    {
        if (lodChangeListener is not null)
        {
            mLodChangedListeners.Remove(lodChangeListener);
        }
    }

    /// <summary>The next farther level; the farthest for the farthest, or for a level that is not in the table.</summary>
    public LOD GetNextHigherLOD(LOD lod) => m_Settings.lodLevels[Math.Max(0, MiscExtensions.IndexOf(m_Settings.lodLevels, lod) - 1)];

    public LOD GetHighestLOD() => m_Settings.lodLevels[0];

    protected override void OnEnable()
    {
        if (!m_Settings.Validate())
        {
            return;
        }

        pCurrentLOD = mPrevLOD = GetHighestLOD();
        mCameraDistanceChangeReporter = SceneObject.FindComponent<CameraDistanceChangeReporter>();
        if (mCameraDistanceChangeReporter == null)
        {
            Log.Error("Globe camera is missing Camera CameraDistanceChangeReporter component");
            return;
        }

        mCameraDistanceChangeReporter.AddDistanceChangedListener(OnDistanceChanged);
    }

    protected override void OnDisable()
    {
        if (mCameraDistanceChangeReporter != null)
        {
            mCameraDistanceChangeReporter.RemoveDistanceChangedListener(OnDistanceChanged);
        }
    }

    private void OnDistanceChanged(float distance)
    {
        pCurrentLOD = CalculateLevel(distance, m_Settings.lodLevels);
        if (pCurrentLOD._Level != mPrevLOD._Level)
        {
            mLodChangedListeners.ToList().ForEach(listener => listener.OnLODChanged(pCurrentLOD));
        }

        mPrevLOD = pCurrentLOD;
    }

    /// <summary>The levels, ordered from the farthest distance to the nearest.</summary>
    public sealed class Settings : IValidatable
    {
        public LOD[] lodLevels = [];

        public bool Validate()
        {
            if (lodLevels.Length == 0)
            {
                Log.Error("Add one or more lodLevels in GameSettings->CameraSettings->LODChageDetector");
                return false;
            }

            return true;
        }
    }
}
