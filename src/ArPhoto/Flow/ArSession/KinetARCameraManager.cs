namespace ZERezedAD;

/// <summary>Runs the AR session on iOS, and moves the scene's camera with the device.</summary>
public sealed class KinetARCameraManager : Component
{
    /// <summary>Left empty, it is the camera that shows the camera image.</summary>
    public Camera? m_camera;
    public ArPlaneFinding planeDetection = ArPlaneFinding.Horizontal;
    public bool getPointCloud = true;
    public bool enableLightEstimation = true;

    private bool mSessionStarted;

    public static KinetARCameraManager Singleton => OneInstance<KinetARCameraManager>.Current!;

    public ArSession Session => ArSession.Current;

    public ArConfig NewARKitConfig =>
        new(planeDetection, enableLightEstimation ? ArLightMode.Ambient : ArLightMode.Off, getPointCloud);

    public void StartARKit()
    {
        Application.TargetFrameRate = 60;
        RunSession(reset: false);
        if (m_camera == null && SceneObject.FindComponent<ArCameraFeed>() is { } feed)
        {
            m_camera = feed.GetComponent<Camera>();
        }
    }

    /// <summary>Starts tracking afresh and drops all planes. The camera stays put until the next frame arrives.</summary>
    public void ResetARKit() => RunSession(reset: true);

    /// <summary>Hands the camera image, and the device's movement, to another camera.</summary>
    public void SetCamera(Camera camera)
    {
        if (m_camera != null)
        {
            Destroy(m_camera.GetComponent<ArCameraFeed>());
        }

        m_camera = camera;
        camera.SceneObject.GetOrAddComponent<ArCameraFeed>();
    }

    protected override void OnCreate() => Utility.ClaimSingleton(this, nameof(KinetARCameraManager));

    protected override void OnStart() => StartARKit();

    protected override void OnUpdate()
    {
        if (m_camera != null && mSessionStarted)
        {
            Session.Aim(m_camera);
        }
    }

    protected override void OnDestroy()
    {
        ResetARKit();
        Session.FrameArrived -= FirstFrameUpdate;
    }

    private void RunSession(bool reset)
    {
        mSessionStarted = false;
        if (ArDevice.Current.CanTrackWorld)
        {
            Session.Run(NewARKitConfig, reset);
            Session.FrameArrived -= FirstFrameUpdate;
            Session.FrameArrived += FirstFrameUpdate;
        }
    }

    private void FirstFrameUpdate()
    {
        mSessionStarted = true;
        Session.FrameArrived -= FirstFrameUpdate;
    }
}
