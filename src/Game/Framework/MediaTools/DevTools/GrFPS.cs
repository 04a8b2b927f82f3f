using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.DevTools;

/// <summary>
/// Measures the frame rate as the median of recent samples and, while it governs, lowers the rendering quality when the
/// rate stays low and raises it again when it stays high. One is kept for the whole run.
/// </summary>
public partial class GrFPS : Component
{
    private const int FramesPerSample = 5;
    private const int SampleCount = 15;
    private const string FastestLevel = "Fastest";
    private const string FastLevel = "Fast";

    /// <summary>Whether the overlay is shown.</summary>
    public static bool _Display
    {
        get => Own.Display;
        set => Own.Display = value;
    }

    /// <summary>Set once the rate is too low at the lowest quality the governor may choose.</summary>
    public static bool _IsBelowMinimum
    {
        get => Own.IsBelowMinimum;
        set => Own.IsBelowMinimum = value;
    }

    /// <summary>Whether the quality follows the frame rate.</summary>
    public static bool _AutoDegradeActive
    {
        get => Own.AutoDegradeActive;
        set => Own.AutoDegradeActive = value;
    }

    protected static GrFPS? mInstance => OneInstance<GrFPS>.Current;

    /// <summary>Not read: samples are taken every few frames instead.</summary>
    public float _UpdateInterval = 0.3f;

    /// <summary>Seconds the rate must stay out of bounds before the quality changes.</summary>
    public float _DegradeTime = 10;

    /// <summary>Above this rate the quality is raised; each lowering after a first raise lifts it by 5.</summary>
    public float _MaximumFrameRate = 25;

    /// <summary>At or below this rate the quality is lowered.</summary>
    public float _MinimumFrameRate = 15;

    /// <summary>
    /// The lowest quality chosen while the pictures are drawn on the processor: there a frame is slow at every level, and
    /// lowering further would only take the shadows away for nothing.
    /// </summary>
    public string _SoftwareFloorQuality = FastLevel;

    private float mFrameRate = 100;
    private float mTimeAtLastFrameRateSample;
    private int mFrames;
    private float mDegradeTime;
    private float mUpgradeTime;
    private float mMBSize = 1048576;
    private bool mUpgraded;
    private float[]? mAccumulatedFPS;
    private float[]? mSortedAccumulatedFPS;
    private int mNextAccumulatedIndex;
    private int mCurrentQualityLevel = -1;
    private Camera? mAvatarCam;

    /// <summary>The running governor's median rate, or 30 without one.</summary>
    public static float pFrameRate => mInstance == null ? 30 : mInstance.mFrameRate;

    /// <summary>The camera that the overlay's keys act on: the kept one, else the main camera, which is then kept.</summary>
    public Camera? pAvatarCam
    {
        get
        {
            if (mAvatarCam == null)
                mAvatarCam = Camera.Main;
            return mAvatarCam;
        }
        set => mAvatarCam = value;
    }

    public void OnSceneLoaded(Level newScene, bool loadSceneMode) => mCurrentQualityLevel = -1;

    protected override void OnEnable() => Levels.LevelLoaded += OnSceneLoaded;

    protected override void OnDisable() => Levels.LevelLoaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        mTimeAtLastFrameRateSample = Time.RealNow;
        mFrames = 0;
        (mDegradeTime, mUpgradeTime) = (_DegradeTime, _DegradeTime);
        OneInstance<GrFPS>.Take(this);
        KeepAcrossLevels(SceneObject);
        DebugGui.Show(this);
    }

    protected override void OnDestroy()
    {
        OneInstance<GrFPS>.Release(this);
    }

    protected override void OnUpdate()
    {
        if (ResourceManager.pLevelLoadingScreen || !GameDataConfig.pIsReady)
            return;
        Sample();
        if (_AutoDegradeActive)
            Govern();
        ApplyTerrainOfLevel();
    }

    private void Sample()
    {
        if (++mFrames < FramesPerSample)
            return;
        float now = Time.RealNow;
        float sample = FramesPerSample / Math.Max(now - mTimeAtLastFrameRateSample, 1e-6f);
        (mTimeAtLastFrameRateSample, mFrames) = (now, 0);
        Remember(sample);
        mFrameRate = MedianOfRing();
    }

    private void Remember(float sample)
    {
        if (mAccumulatedFPS == null)
        {
            mAccumulatedFPS = new float[SampleCount];
            mSortedAccumulatedFPS = new float[SampleCount];
            Array.Fill(mAccumulatedFPS, sample);
        }

        mAccumulatedFPS[mNextAccumulatedIndex] = sample;
        mNextAccumulatedIndex = (mNextAccumulatedIndex + 1) % SampleCount;
    }

    /// <summary>Rates less than one frame a second apart count as equal, so a jitter does not reorder the ring.</summary>
    private float MedianOfRing()
    {
        mAccumulatedFPS!.CopyTo(mSortedAccumulatedFPS!, 0);
        Array.Sort(mSortedAccumulatedFPS!, static (left, right) => (int)(left - right));
        return mSortedAccumulatedFPS![SampleCount / 2];
    }

    private void Govern()
    {
        float delta = Time.Delta;
        if (mFrameRate > _MaximumFrameRate)
            CountTowardsRaise(delta);
        else if (mFrameRate <= _MinimumFrameRate)
            CountTowardsLowering(delta);
        else
            (mDegradeTime, mUpgradeTime) = (_DegradeTime, _DegradeTime);
    }

    private void CountTowardsRaise(float delta)
    {
        mUpgradeTime -= delta;
        if (mUpgradeTime > 0)
            return;
        int maximum = GameDataConfig.MaxQualityLevel;
        if (maximum == -1 || QualitySettings.Current.Level < maximum)
            QualitySettings.Current.Raise();
        mUpgraded = true;
        mUpgradeTime = _DegradeTime;
    }

    private void CountTowardsLowering(float delta)
    {
        mDegradeTime -= delta;
        if (mDegradeTime > 0)
            return;
        if (IsAtLowestAllowed())
        {
            _IsBelowMinimum = true;
            return;
        }

        QualitySettings.Current.Lower();
        if (mUpgraded)
            _MaximumFrameRate += 5;
        mDegradeTime = _DegradeTime;
    }

    private bool IsAtLowestAllowed()
    {
        string current = QualitySettings.Current.Active.Name;
        if (current == FastestLevel)
            return true;
        int floor = QualitySettings.Names.ToList().IndexOf(_SoftwareFloorQuality);
        return floor >= 0 && RenderSystem.Current.Device.DrawsInSoftware && QualitySettings.Current.Level <= floor;
    }

    private void ApplyTerrainOfLevel()
    {
        int level = QualitySettings.Current.Level;
        if (level == mCurrentQualityLevel)
            return;
        mCurrentQualityLevel = level;
        GameDataConfig.OptimizeTerrain(level);
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool Display { get; set; }
        public bool IsBelowMinimum { get; set; }
        public bool AutoDegradeActive { get; set; } = true;
    }
}
