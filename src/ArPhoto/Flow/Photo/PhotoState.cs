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
        Zoom += ZoomDir * cZoomSpeed * dt;
        UpdateZoom(mTargetZoom);
        if (CanTakePhoto)
        {
            UpdatePhotoMode(Framing.Of(Lens));
        }
        else
        {
            Hud.ShowPhotoFrame(Hud.PhotoModeNormalPanel, Texts.PhotoModeFeedWarning);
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

    public void OnBackgroundLateUpdate(float dt)
    {
        if (mZoom > cZoomMin)
        {
            UpdateZoom(Game.IsFeedState() ? cZoomMin : mZoom);
        }
    }

    public void ResetGame()
    {
        (PhotoTaken, mTargetInViewStartTime, mActivePhotoPanel) = (false, -1, -1);
        ResetZoom();
    }

    public void ResetZoom()
    {
        mZoom = mTargetZoom = cZoomMin;
        Hud.SetZoom(0);
        Lens.ResetProjection();
    }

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

    private void UpdateZoom(float target)
    {
        mZoom = Maths.Lerp(mZoom, target, cZoomLerp * Game.DeltaTime);
        Hud.SetZoom(mZoom - cZoomMin);
        Lens.Projection *= Matrix4x4.CreateScale(mZoom, mZoom, 1);
    }

    private bool IsTooFar(Subject subject) =>
        subject.Animal.Settings!.MaxPhotoDistance < ApparentDistance(subject.Distance, mZoom - cZoomMin);

    private void UpdatePhotoMode(Framing framing)
    {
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
