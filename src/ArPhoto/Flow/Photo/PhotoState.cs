using System.Collections;

namespace ZERezedAD;

/// <summary>Framing the animal: the photo takes itself once the head and most of the body have stayed in the frame.</summary>
public sealed class PhotoState : IGameStateBehaviour
{
    private const float cZoomSpeed = 0.6f;
    private const float cZoomMin = 1;
    private const float cZoomMax = 2;
    private const float cZoomLerp = 5;
    private const float cPhotoDuration = 4;
    private const float cZoomPhotoDistanceScale = 0.5f;
    private const float cFlashDuration = 0.3f;
    private const float cFlashAlpha = 0.9f;
    private const float cFaceCameraThreshold = 95;
    private const float TooClose = 1;

    /// <summary>A photo can be taken only while the animal is eating.</summary>
    public bool FeedingOnly = true;

    /// <summary>Seconds for which the aim may slip without the countdown starting again.</summary>
    public float PhotoAimTimeTolerance = 0.5f;

    private float mZoom = cZoomMin;
    private float mTargetZoom = cZoomMin;
    private float mTargetInViewStartTime = -1;
    private float mTargetInViewTimeout = -1;
    private int mActivePhotoPanel = -1;
    private AnimalControl? mNearestTarget;
    private RenderTexture? mResultPhoto;
    private bool mARCamera;

    /// <summary>How much of an animal's real distance counts against its photo distance: less when zoomed in.</summary>
    private float mPhotoDistanceScale = 1;
    private readonly List<AnimalControl> mTempAnimals = [];

    /// <summary>The capture frame in pixels, from the screen's top-left, as of the last framing step.</summary>
    private Rect mPhotoBound;

    /// <summary>-1, 0 or 1, from the zoom buttons.</summary>
    public float ZoomDir { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Zoom
    {
        get => mTargetZoom - cZoomMin;
        set => mTargetZoom = Maths.Clamp(value, 0, cZoomMax - cZoomMin) + cZoomMin;
    }

    public bool CanTakePhoto => !FeedingOnly || Game.TargetAnimal is { IsDestroyed: false, Feeding: true };

    public bool PhotoStarted => mTargetInViewStartTime > 0 && Game.GameTime > mTargetInViewStartTime;

    public bool PhotoTaken { get; set; }

    private static Camera Lens => Game.MainCamera;

    private static TextCollection Texts => Game.TextCollection;

    /// <summary>Zooming in makes the animal count as nearer.</summary>
    public static float ApparentDistance(float distance, float zoom) => distance * (1 - cZoomPhotoDistanceScale * zoom);

    public override void OnBegin()
    {
        mARCamera = Lens.GetComponent<ArCameraFeed>() != null;
        ResetGame();
        Hud.SetState(UI.State.Photo);
        PlayerControl.Singleton.Enabled = true;
    }

    public override void OnUpdate(float dt) => OnBackgroundUpdate(dt);

    public override void OnLateUpdate(float dt)
    {
        UpdateZoom(Lens);
        if (CanTakePhoto)
        {
            UpdatePhotoMode();
        }
        else
        {
            UpdateDisabledPhotoMode();
        }
    }

    /// <summary>The zoom is laid over the projection each frame, so that must start afresh, as it does in AR.</summary>
    public void OnBackgroundUpdate(float dt)
    {
        if (!mARCamera)
        {
            Lens.ResetProjection();
        }
    }

    public void OnBackgroundLateUpdate(float dt) => UpdateZoom(Lens);

    public void ResetGame()
    {
        (PhotoTaken, mTargetInViewStartTime, mActivePhotoPanel) = (false, -1, -1);
        ResetZoom();
    }

    public void ResetZoom()
    {
        mTargetZoom = cZoomMin;
        SetZoomImpl(cZoomMin);
        Lens.ResetProjection();
        ApplyZoom(Lens, cZoomMin);
    }

    /// <summary>Enlarges the picture by <paramref name="z"/> about the screen's centre. The AR camera image is part of
    /// the scene, so it is enlarged with it.</summary>
    public static void ApplyZoom(Camera camera, float z) => camera.Projection *= Matrix4x4.CreateScale(z, z, 1);

    protected override void OnDestroy() => Destroy(mResultPhoto);

    private static bool IsFacingCamera(AnimalControl animal) =>
        Vector3.Angle(animal.HeadDir, Lens.Transform.Position - animal.Transform.Position) < cFaceCameraThreshold;

    private static IEnumerator FlashRoutine(Image flash)
    {
        flash.Color.A = cFlashAlpha / 2;
        yield return null;
        flash.Color.A = cFlashAlpha;
        yield return null;
        for (float end = Game.GameTime + cFlashDuration; Game.GameTime < end;)
        {
            flash.Color.A = (end - Game.GameTime) * cFlashAlpha / cFlashDuration;
            yield return null;
        }

        flash.Color.A = 0;
    }

    /// <summary>While framing, the zoom follows its buttons; while feeding, it eases back to none.</summary>
    private void UpdateZoom(Camera camera)
    {
        float step = Game.DeltaTime;
        float blend = Maths.Clamp(cZoomLerp * step, 0, 1);
        if (Game.IsPhotoState())
        {
            if (ZoomDir != 0)
            {
                mTargetZoom = Maths.Clamp(mTargetZoom + ZoomDir * cZoomSpeed * step, cZoomMin, cZoomMax);
            }

            SetZoomImpl(mZoom * (1 - blend) + blend * mTargetZoom);
        }
        else if (Game.IsFeedState())
        {
            SetZoomImpl(blend * cZoomMin + mZoom * (1 - blend));
        }

        ApplyZoom(camera, mZoom);
    }

    private void SetZoomImpl(float z)
    {
        mZoom = z;
        Hud.SetZoom(z - cZoomMin);
        mPhotoDistanceScale = 1 - (z - cZoomMin) + (z - cZoomMin) * cZoomPhotoDistanceScale;
    }

    /// <summary>The capture frame: a square in the middle of the screen.</summary>
    private void UpdatePhotoBound()
    {
        Vector2 side = CaptureFrame.Size * Screen.Size;
        mPhotoBound = new Rect((Screen.Width - side.X) / 2, (Screen.Height - side.Y) / 2, side.X, side.Y);
    }

    /// <summary>The animals whose bodies are at least partly in the camera's view.</summary>
    private void CollectAnimalsInView()
    {
        mTempAnimals.Clear();
        mTempAnimals.AddRange(
            AnimalWorld.Singleton.Animals.Where(animal => animal.Collider is { } collider && Lens.Sees(collider.Bounds)));
    }

    /// <summary>While the animal is not eating there is no photo: the plain frame asks for it to be distracted.</summary>
    private void UpdateDisabledPhotoMode() => Hud.ShowPhotoFrame(Hud.PhotoModeNormalPanel, Texts.PhotoModeFeedWarning);

    private bool IsTooFar(Subject subject) => subject.Animal.Settings!.MaxPhotoDistance < subject.Distance * mPhotoDistanceScale;

    private void UpdatePhotoMode()
    {
        UpdatePhotoBound();
        CollectAnimalsInView();
        Framing framing = Framing.Of(Lens, mTempAnimals, mPhotoBound);
        bool tolerated = Game.GameTime <= mTargetInViewTimeout;
        if (framing.Qualified is { } subject && !Game.PendingEndGame)
        {
            Judge(subject, tolerated);
        }
        else if (!tolerated)
        {
            StopCountdown(null);
            Hud.ShowPhotoFrame(
                framing.Partly is null ? Hud.PhotoModeNormalPanel : Hud.PhotoModeInvalidPanel,
                (framing.Partly ?? framing.Nearest) is not { } seen ? null
                : IsTooFar(seen) ? Texts.PhotoModeFarWarning : Texts.PhotoModeFrameWarning);
        }
    }

    private void Judge(Subject subject, bool tolerated)
    {
        bool tooClose = subject.Distance < TooClose;
        string? warning =
            IsTooFar(subject) ? Texts.PhotoModeFarWarning : IsFacingCamera(subject.Animal) ? null : Texts.PhotoModeFaceWarning;
        bool good = !tooClose && warning is null;
        if (good && PhotoAimTimeTolerance > 0)
        {
            mTargetInViewTimeout = Game.GameTime + PhotoAimTimeTolerance;
        }

        if (good || tolerated)
        {
            CountDown(subject.Animal);
        }
        else
        {
            StopCountdown(subject.Animal);
            Hud.ShowPhotoFrame(tooClose ? Hud.PhotoModeAlertPanel : Hud.PhotoModeInvalidPanel, tooClose ? null : warning);
        }
    }

    private void StopCountdown(AnimalControl? framed) =>
        (mTargetInViewStartTime, mActivePhotoPanel, mNearestTarget) = (-1, -1, framed);

    private void CountDown(AnimalControl animal)
    {
        if (mTargetInViewStartTime < 0 || animal != mNearestTarget)
        {
            (mTargetInViewStartTime, mNearestTarget) = (Game.GameTime, animal);
        }

        float held = Game.GameTime - mTargetInViewStartTime;
        int lastSpot = Hud.PhotoModeSpots.Length - 1;
        int spot = Math.Min((int)(held / cPhotoDuration * lastSpot), lastSpot);
        Hud.ShowPhotoFrame(Hud.PhotoModePhotoPanel, warning: null, litSpots: spot + 1);
        if (spot != mActivePhotoPanel)
        {
            mActivePhotoPanel = spot;
            GameEventManager.Singleton.OnPhotoCountdown();
        }

        if (held > cPhotoDuration)
        {
            Game.PendEndGame();
            TakePhoto();
            Game.StartResultState();
        }
    }

    private void TakePhoto()
    {
        // Made at the moment of the photo, since the window may have been resized since the last one.
        Destroy(mResultPhoto);
        Lens.Target = mResultPhoto = new RenderTexture(Screen.Width, Screen.Height);
        SceneTexturePass? pass = ArDevice.Current.Kind == ArDeviceKind.Android ? null : Hud.SceneTexturePass;
        pass?.SetVFlipped(true);
        Lens.Render();
        pass?.SetVFlipped(false);
        Lens.Target = null;

        Material print = Hud.ResultPhoto.Material;
        (print.MainTexture, print.TextureScale, print.TextureOffset) =
            (mResultPhoto, CaptureFrame.Size, (Vector2.One - CaptureFrame.Size) / 2);
        PhotoTaken = true;
        GameEventManager.Singleton.OnPhotoTaken();
        StartRoutine(FlashRoutine(Hud.PhotoModeFlash));
    }
}
