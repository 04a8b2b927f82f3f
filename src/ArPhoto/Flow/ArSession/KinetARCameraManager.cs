namespace ZERezedAD;

/// <summary>Runs the AR session on iOS, and moves the scene's camera with the device.</summary>
public sealed class KinetARCameraManager : Component
{
    /// <summary>Left empty, it is the camera that shows the camera image.</summary>
    public Camera? m_camera;

    /// <summary>The camera image's clear material, carried over when the camera changes.</summary>
    public Material? savedClearMaterial;

    public ArWorldAlignment startAlignment = ArWorldAlignment.Gravity;
    public ArPlaneFinding planeDetection = ArPlaneFinding.Horizontal;
    public ArImageSet? detectionImages;
    public bool getPointCloud = true;
    public bool enableLightEstimation = true;
    public bool enableAutoFocus = true;

    /// <summary>The first frame of the current run has arrived.</summary>
    public bool sessionStarted;

    public static KinetARCameraManager Singleton => OneInstance<KinetARCameraManager>.Current!;

    public ArSession Session => ArSession.Current;

    public ArConfig NewARKitConfig => new(
        planeDetection,
        enableLightEstimation ? ArLightMode.Ambient : ArLightMode.Off,
        getPointCloud,
        startAlignment,
        enableAutoFocus,
        detectionImages?.ResourceGroupName);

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
        if (m_camera != null && m_camera.GetComponent<ArCameraFeed>() is { } feed)
        {
            savedClearMaterial = feed.ClearMaterial;
            Destroy(feed);
        }

        SetupNewCamera(camera);
    }

    /// <summary>Gives a camera a fresh camera image, keeping the clear material of the one it had.</summary>
    public void SetupNewCamera(Camera? camera)
    {
        m_camera = camera;
        if (camera == null)
        {
            return;
        }

        if (camera.GetComponent<ArCameraFeed>() is { } old)
        {
            savedClearMaterial = old.ClearMaterial;
            Destroy(old);
        }

        camera.SceneObject.AddComponent<ArCameraFeed>().ClearMaterial = savedClearMaterial;
    }

    protected override void OnCreate() => Utility.ClaimSingleton(this, nameof(KinetARCameraManager));

    protected override void OnStart() => StartARKit();

    protected override void OnUpdate()
    {
        if (m_camera != null && sessionStarted)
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
        sessionStarted = false;
        if (ArDevice.Current.CanTrackWorld)
        {
            Session.Run(NewARKitConfig, reset);
            Session.FrameArrived -= FirstFrameUpdate;
            Session.FrameArrived += FirstFrameUpdate;
        }
    }

    private void FirstFrameUpdate()
    {
        sessionStarted = true;
        Session.FrameArrived -= FirstFrameUpdate;
    }
}
