/*
 * Runs the options screen and holds the purchase handlers and calibration values that go with it.
 * OnStart hides the buttons that do not suit the platform, copies the audio settings to the
 * toggles and makes the screen exclusive, which OnDisable ends. OnClick flips a setting, closes
 * the screen or opens another one through OpenScreen. That starts a bundle load, whose callbacks
 * pass the outcome to OnScreenLoaded, which restores the cursor and instantiates the template.
 */
using ZUVoriv.Audio;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>The framework's options screen: music, sound, full screen, credits and logging out.</summary>
public sealed class UIOptions : UI
{
    /// <summary>
    /// Static, so the calibration can be read and written through the pCalibrated properties while
    /// no options screen exists.
    /// </summary>
    private static readonly CalibrationValue mCalibratedX = new("CalibratedX");
    private static readonly CalibrationValue mCalibratedY = new("CalibratedY");
    private static readonly CalibrationValue mCalibratedZ = new("CalibratedZ");

    public UIButton _BtnClose = null!;
    public UIButton? _BtnLogout;
    public UIWidget? _BtnCredits;
    public UIWidget? _BtnRestorePurchase;

    /// <summary>Checked means that the music is off.</summary>
    public UIToggleButton _BtnMusic = null!;

    /// <summary>Checked means that the sound is off.</summary>
    public UIToggleButton _BtnSound = null!;

    public UIToggleButton? _BtnFullScreen;

    /// <summary>A guest may restore purchases without registering.</summary>
    public bool _CanGuestPurchase;

    public event Action? OnClosed;

    /// <summary>Asks a guest to register before purchases are restored.</summary>
    public static Action? ShowPurchaseRestoreDB
    {
        get => Own.ShowPurchaseRestoreDB;
        set => Own.ShowPurchaseRestoreDB = value;
    }

    /// <summary>
    /// Invoked directly if _CanGuestPurchase is set, and otherwise as the fallback when
    /// ShowPurchaseRestoreDB has no handler. With no handler to pick, the click does nothing.
    /// </summary>
    public static Action? PurchaseRestore
    {
        get => Own.PurchaseRestore;
        set => Own.PurchaseRestore = value;
    }

    public static float pCalibratedX
    {
        get => mCalibratedX.Value;
        set => mCalibratedX.Value = value;
    }

    public static float pCalibratedY
    {
        get => mCalibratedY.Value;
        set => mCalibratedY.Value = value;
    }

    public static float pCalibratedZ
    {
        get => mCalibratedZ.Value;
        set => mCalibratedZ.Value = value;
    }

    public void Destroy()
    {
        // Hiding comes first because the object lives on until the end of the frame. The canvas is
        // switched off at once and the buttons stop being interactable.
        pVisible = false;
        Destroy(SceneObject);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A mobile device that is not windowed gives false || false, so the button is hidden
        // there. Any other combination offers it.
        Offer(_BtnFullScreen, !PlatformUtil.IsMobile() || Screen.IsWindowed);
        Offer(_BtnRestorePurchase, PlatformUtil.IsiOS());
        _BtnMusic.pChecked = SoundChannel.pTurnOffMusicGroup;
        _BtnSound.pChecked = SoundChannel.pTurnOffSoundGroup;
        SetExclusive();
    }

    protected override void OnDisable() => RemoveExclusive();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_BtnFullScreen != null)
        {
            // Polled rather than set by the click, so the button also follows a change of mode
            // made elsewhere.
            _BtnFullScreen.pChecked = Screen.FullScreen;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnFullScreen)
        {
            Screen.FullScreen = !Screen.FullScreen;
        }
        else if (widget == _BtnMusic)
        {
            // The setting is flipped and the button made to match it, whatever the button showed
            // before. If the music was on, the setting goes from false to true and the button ends
            // up checked.
            _BtnMusic.pChecked = SoundChannel.pTurnOffMusicGroup = !SoundChannel.pTurnOffMusicGroup;
        }
        else if (widget == _BtnSound)
        {
            _BtnSound.pChecked = SoundChannel.pTurnOffSoundGroup = !SoundChannel.pTurnOffSoundGroup;
        }
        else if (widget == _BtnLogout)
        {
            Core.Util.Util.LoadLoginLevel();
            Destroy();
        }
        else if (widget == _BtnCredits || widget.Name == "BtnInviteFriend")
        {
            // The invite button has no field and is recognised by its object's name, so renaming
            // that object disconnects it.
            OpenScreen(widget == _BtnCredits ? "Credits" : "FBSelectFriendAsset", widget == _BtnCredits ? CreditsBundleReady : FBInviteBundleReady);
        }
        else if (widget == _BtnRestorePurchase && PlatformUtil.IsiOS())
        {
            (_CanGuestPurchase ? PurchaseRestore : ShowPurchaseRestoreDB ?? PurchaseRestore)?.Invoke();
        }
        else if (widget == _BtnClose)
        {
            // Listeners run before the screen is hidden. Logging out or calling Destroy directly
            // does not raise this event.
            OnClosed?.Invoke();
            Destroy();
        }
    }

    /// <summary>
    /// Accepts an unset button, as a layout may leave the optional ones out.
    /// </summary>
    private static void Offer(UIWidget? button, bool offered)
    {
        if (button != null)
        {
            button.SceneObject.SetActive(offered);
        }
    }

    /// <summary>Shows the credits, which scroll by themselves.</summary>
    public static void CreditsBundleReady(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData) =>
        OnScreenLoaded(url, loadEvent, loaded);

    /// <summary>Shows the screen for inviting friends.</summary>
    public static void FBInviteBundleReady(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData) =>
        OnScreenLoaded(url, loadEvent, loaded);

    /// <summary>
    /// The key's data must have exactly three parts: "a/b/c" loads asset "c" from bundle "a/b".
    /// Missing data, or "a/b" with its two parts, is logged and nothing is loaded.
    /// </summary>
    private static void OpenScreen(string gameKey, ResourceEventHandler onLoaded)
    {
        if (GameConfig.GetKeyData(gameKey)?.Split('/') is not [string root, string bundle, string asset])
        {
            VTDebug.LogError($"The game key {gameKey} does not name a template.");
            return;
        }

        // Set only once the key has proved usable, because it is OnScreenLoaded that puts the
        // arrow back.
        UICursorManager.SetCursor("Loading");
        ResourceManager.LoadAssetFromBundle($"{root}/{bundle}", asset, onLoaded, typeof(SceneObject));
    }

    private static void OnScreenLoaded(string url, ResourceLoadEvent loadEvent, object? loaded)
    {
        // Other load events leave the loading cursor in place, since the load has not ended yet.
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
        {
            return;
        }

        UICursorManager.SetCursor("Arrow");
        // Also catches a load that completes with null or with an asset of another type. The
        // template's root must have a RectTransform, or the cast fails.
        if (loaded is SceneObject template)
        {
            ((RectTransform)Instantiate(template).Transform).AnchoredPosition = Vector2.Zero;
        }
        else
        {
            VTDebug.LogError($"The screen {url} could not be loaded.");
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Action? ShowPurchaseRestoreDB { get; set; }
        public Action? PurchaseRestore { get; set; }
    }
}
