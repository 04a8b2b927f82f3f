using System.Collections;

namespace ZERezedAD;

/// <summary>The mode's HUD. It shows what the round's states tell it to, and decides nothing about the round.</summary>
[ContentName("PhotoUI")]
public sealed partial class UI : Component
{
    private const float cARModeButtonSpeed = 150;
    private const float cFightFlightBarExtent = 220;
    private const float cFightFlightBarLerp = 2;
    private const float cZoomBarExtent = 153;
    private const int RedSeconds = 9;

    private static readonly Color cTimerTextCountdownColour = new(0.8f, 0, 0);
    public Canvas Canvas = null!;

    /// <summary>Shown always; and shown while feeding and taking the photo.</summary>
    public CanvasGroup BaseUI = null!;
    public CanvasGroup GameUI = null!;

    /// <summary>Holds "InfoPanel", with the labels "Name", "SP", "Food" and "Shake". It comes on while feeding.</summary>
    public CanvasGroup DebugUI = null!;
    public CanvasGroup StartAR = null!;
    public CanvasGroup FeedRoot = null!;
    public CanvasGroup ZoomRoot = null!;
    public Image ZoomGauge = null!;

    /// <summary>The digits, and the eye icons below, count as shown while they catch the pointer: start them so.</summary>
    public CanvasGroup Countdown = null!;
    public Image Countdown1 = null!;
    public Image Countdown2 = null!;
    public Image Countdown3 = null!;
    public Image CountdownGo = null!;

    public Transform EyeContactRoot = null!;
    public Image EyeContact = null!;
    public Image EyeContactAlert = null!;

    public Transform Timer = null!;
    public Image TimerGauge = null!;
    public Label TimerText = null!;

    public Image FightFlightRoot = null!;
    public Image FightFlightBar = null!;

    /// <summary>The AR switch. The knob slides between its own place and that of the off button.</summary>
    public Transform ARModeRoot = null!;
    public Image ARModeTouchHandler = null!;
    public Image ARModeOnBG = null!;
    public Image ARModeOnButton = null!;
    public Image ARModeOffButton = null!;

    /// <summary>The capture frame's four looks: plain, counting down, badly framed and too close.</summary>
    public CanvasGroup PhotoPanelRoot = null!;
    public Image PhotoModeNormalPanel = null!;
    public Image PhotoModePhotoPanel = null!;
    public Image PhotoModeInvalidPanel = null!;
    public Image PhotoModeAlertPanel = null!;
    public Image[] PhotoModeSpots = [];
    public Image PhotoModeWarning = null!;
    public Image PhotoModeFlash = null!;

    public Camera ResultCamera = null!;
    public Transform ResultPhotoRoot = null!;
    public MeshRenderer ResultPhoto = null!;
    public Image ResultWording = null!;
    public Image ResultWordingEffect = null!;

    /// <summary>Holds the stick. Needed in the AR scenes too, where it stays hidden.</summary>
    public Transform Joystick = null!;

    /// <summary>The glow look, with its glow colour "_Emissive". Each element that glows gets a copy of its own.</summary>
    public Material FoodEmissive = null!;

    private State mState = State.None;
    private State? mPendingState;
    private bool mInitialized;

    /// <summary>An AR flag asked for before the HUD woke: -1 for none, else 0 or 1.</summary>
    private int mPendingARMode = -1;
    private bool mARMode;
    private float mARModeButtonOnPos;
    private float mARModeButtonOffPos;
    private Color mDefaultTimerTextColour;
    private int mShownSeconds = -1;
    private FirstPersonControlControlModeButton mStick = null!;
    private AnimalIcons? mIcons;
    private FirstPersonControlControlModeButton.ControlMode mFeedControlMode;

    public enum State
    {
        InitAR,
        Countdown,
        Feed,
        Photo,
        None,
    }

    public static UI Singleton => OneInstance<UI>.Current!;

    /// <summary>The mind whose meter the bar shows.</summary>
    public FightFlightMind? FightFlightTarget { get; set; }

    public SceneTexturePass? SceneTexturePass { get; private set; }

    public Label PhotoModeWarningText { get; private set; } = null!;

    public Vector2 ReferenceResolution => Canvas.GetComponent<CanvasScaler>()!.ReferenceResolution;

    /// <summary>Takes effect at the HUD's next update.</summary>
    public void SetState(State state) => mPendingState = state;

    public bool IsARMode() => mARMode;

    public void SetARMode(bool enable, bool skipAnimation)
    {
        if (!mInitialized)
        {
            mPendingARMode = enable ? 1 : 0;
            return;
        }

        if (enable != mARMode)
        {
            mARMode = enable;
            GameApiImpl.Report(GameApiImpl.GameEvent.ARModeSwitched, enable);
        }

        ARModeOnBG.FadeTo(enable ? 1 : 0, skipAnimation ? 0 : 0.2f);
        SlideARKnob(skipAnimation ? float.MaxValue : 0);
    }

    public void SetStartARButtonEnabled(bool enable) => SetCanvasGroupEnabled(StartAR, enable);

    public void SetEyeContactEnabled(bool enable, bool alert, bool skipFading)
    {
        SetImageEnabled(EyeContact, enable && !alert, skipFading);
        SetImageEnabled(EyeContactAlert, enable && alert, skipFading);
    }

    public void ResetFightFlight() => MoveFightFlightBar(1);

    /// <summary>From 0 to 1.</summary>
    public void SetZoom(float zoom) => SetX(ZoomGauge, (zoom * 2 - 1) * cZoomBarExtent);

    /// <summary>Shows one of the capture frame's looks, with a warning or without.</summary>
    public void ShowPhotoFrame(Image look, string? warning, int litSpots = 0)
    {
        foreach (Image panel in
            (ReadOnlySpan<Image>)[PhotoModeNormalPanel, PhotoModePhotoPanel, PhotoModeInvalidPanel, PhotoModeAlertPanel])
        {
            panel.SceneObject.SetActive(panel == look);
        }

        for (int i = 0; i < PhotoModeSpots.Length; i++)
        {
            PhotoModeSpots[i].Enabled = i < litSpots;
        }

        PhotoModeWarning.SceneObject.SetActive(warning is not null);
        PhotoModeWarningText.Text = warning ?? "";
    }

    /// <summary>In an AR scene, fades the virtual things in from nothing.</summary>
    public void FadeSceneIn(float duration)
    {
        if (SceneTexturePass != null)
        {
            SceneTexturePass.Alpha = 0;
            SceneTexturePass.SetAlpha(1, duration);
        }
    }

    /// <summary>Fades every animal's food-zone ring in or out.</summary>
    public void SetHudEnabled(bool enable) => AnimalWorld.Singleton.Animals.ForEach(agent => HudControl.Fade(agent, enable));

    public void SetJoystickActive(bool active)
    {
        if (!active)
        {
            mStick.Release();
        }

        Joystick.SceneObject.SetActive(active);
    }

    public void EnableDebugUI(bool enable) => SetCanvasGroupEnabled(DebugUI, enable);

    public void PrintDebugInfo(string name, float sp, float food) =>
        (DebugText("Name").Text, DebugText("SP").Text, DebugText("Food").Text) = (name, $"SP: {sp}", $"Food: {food}");

    /// <summary>Gives every shown picture and word under <paramref name="root"/> (itself included) a copy of the glow
    /// look of its own, starting dark; one that already draws with that look keeps it.</summary>
    public void EnabledEmissive(Transform root)
    {
        foreach (Graphic graphic in root.SceneObject.GetComponentsInChildren<Graphic>())
        {
            if (graphic is Image or Label && graphic.Enabled && graphic.Material?.Shader != FoodEmissive.Shader)
            {
                GiveOwnGlow(graphic);
            }
        }
    }

    /// <summary>Hands an animal's icon to the icon strip, which shows none yet.</summary>
    public void SetUpAnimalIcon(string name, int i) => mIcons?.SetUpAnimalIcon(name, i);

    public void UpdateShakeStatus(bool status) => DebugText("Shake").Text = $"Shake: {status}";

    protected override void OnCreate()
    {
        Utility.ClaimSingleton(this, "ZERezedAD.UI");
        (mARModeButtonOffPos, mARModeButtonOnPos) = (XOf(ARModeOffButton), XOf(ARModeOnButton));
        mDefaultTimerTextColour = TimerText.Color;
        mStick = Joystick.GetComponentInChildren<FirstPersonControlControlModeButton>(includeInactive: true)!;
        PhotoModeWarningText = LabelIn(PhotoModeWarning);
        mInitialized = true;
        HideAllGroups();
        SetJoystickActive(false);
        SetUpCarousels();
        ResultCamera.Enabled = ARModeTouchHandler.CatchesPointer = false;
        StartRoutine(ValidateARSupportRoutine());
        SetARMode(mPendingARMode == 1, skipAnimation: true);
        mPendingARMode = -1;
        mIcons = GetComponentInChildren<AnimalIcons>(includeInactive: true);
    }

    protected override void OnStart()
    {
        SceneTexturePass = SceneObject.FindComponent<SceneTexturePass>();
        if (SceneTexturePass != null)
        {
            SceneTexturePass.Alpha = 0;
        }

        ResetFoodPanelLayout();
    }

    protected override void OnUpdate()
    {
        if (mPendingState is { } state)
        {
            SetStateImpl(state);
            mPendingState = null;
        }

        UpdateTimer();
        UpdateARModeUI();
        UpdateGameModeUI();
        UpdateFoodPanelUI();
        UpdateFightFlight();
        PlaceTutorialMessage();
    }

    private void GiveOwnGlow(Graphic graphic)
    {
        graphic.Material = new Material(FoodEmissive);
        graphic.Material.SetColor(Graphic.EmissiveProperty, Color.Black);
    }

    private static float XOf(Graphic graphic) => graphic.RectTransform.AnchoredPosition.X;

    private static void SetX(Graphic graphic, float x) =>
        graphic.RectTransform.AnchoredPosition = graphic.RectTransform.AnchoredPosition.WithX(x);

    private static Label LabelIn(Component control) => control.GetComponentInChildren<Label>(includeInactive: true)!;

    private Label DebugText(string name) => DebugUI.Transform.Find($"InfoPanel/{name}")!.GetComponent<Label>()!;

    private void SetStateImpl(State state)
    {
        SetCanvasGroupEnabled(StartAR, false);
        mFeedControlMode = mState == State.Feed ? mStick.controlMode : mFeedControlMode;
        SetCanvasGroupEnabled(BaseUI, true);
        SetCanvasGroupEnabled(GameUI, state is State.Feed or State.Photo);
        SetCanvasGroupEnabled(Countdown, state == State.Countdown);
        if (state is State.Feed or State.Photo)
        {
            ShowControls(forPhoto: state == State.Photo);
        }
        else
        {
            ShowInterlude(state);
        }

        if (SceneTexturePass != null && state != State.Countdown)
        {
            SceneTexturePass.SetAlpha(state is State.Feed or State.Photo ? 1 : 0, cFadeDuration);
        }

        RefreshJoystick(state);

        // The state counts as changed only once the lesson has been shown again.
        TutorialManager.Singleton.RefreshState();
        mState = state;
    }

    private void ShowControls(bool forPhoto)
    {
        SetCanvasGroupEnabled(PhotoPanelRoot, forPhoto);
        SetCanvasGroupEnabled(ZoomRoot, forPhoto);
        SetCanvasGroupEnabled(FeedRoot, !forPhoto);
        EnableDebugUI(!forPhoto);
        mStick.LockControlMode = forPhoto;
        mStick.SetControlMode(forPhoto ? FirstPersonControlControlModeButton.ControlMode.CameraAdjustment : mFeedControlMode);
    }

    private void ShowInterlude(State state)
    {
        SetEyeContactEnabled(false, alert: false, skipFading: state != State.InitAR);
        if (state == State.InitAR)
        {
            EnableDebugUI(false);
            return;
        }

        SetHudEnabled(false);
        if (state == State.Countdown)
        {
            Array.ForEach(
                [Countdown1, Countdown2, Countdown3, CountdownGo], digit => SetImageEnabled(digit, false, skipFading: true));
        }
    }

    private void RefreshJoystick() => RefreshJoystick(mState);

    private void RefreshJoystick(State state) =>
        SetJoystickActive(!mARMode && (state == State.Photo || (state == State.Feed && IsMoveMode)));

    private IEnumerator ValidateARSupportRoutine()
    {
        Utility.ARSupportHandle support = Utility.IsARSupported();
        while (!support.Ready)
        {
            yield return null;
        }

        ARModeTouchHandler.CatchesPointer = support.Supported;
        ARModeRoot.SceneObject.SetActive(support.Supported);
    }

    private void UpdateARModeUI() => SlideARKnob(cARModeButtonSpeed * GameClock.Delta);

    private void UpdateFightFlight() => MoveFightFlightBar(cFightFlightBarLerp * GameClock.Delta);

    private void SlideARKnob(float step) =>
        SetX(ARModeOnButton, Maths.MoveTowards(XOf(ARModeOnButton), mARMode ? mARModeButtonOnPos : mARModeButtonOffPos, step));

    private void UpdateTimer()
    {
        GameManager game = GameManager.Singleton;
        TimerGauge.FillAmount = 1 - game.RemainingTime / game.TimeLimit;
        int seconds = Maths.CeilToInt(game.RemainingTime);
        if (seconds != mShownSeconds)
        {
            mShownSeconds = seconds;
            TimerText.Text = $"{seconds}";
            TimerText.Color = seconds <= RedSeconds ? cTimerTextCountdownColour : mDefaultTimerTextColour;
        }
    }

    /// <summary>The bar goes right for an animal that will fight, and left for one that will flee.</summary>
    private void MoveFightFlightBar(float blend)
    {
        if (FightFlightTarget != null)
        {
            float target = FightFlightTarget.FightFlightMeter * (FightFlightTarget.WillFight ? 1 : -1) * cFightFlightBarExtent;
            SetX(FightFlightBar, Maths.Lerp(XOf(FightFlightBar), target, blend));
        }
    }
}
