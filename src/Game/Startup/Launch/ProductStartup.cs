/*
 * Runs start-up as a state machine: each update looks at pState and takes at most one step, and a
 * step whose condition is not yet met is simply tried again on the next update. The version
 * check's callbacks feed it through mVersionStatus, or set the state directly when the player
 * declines an upgrade. The state belongs to the current World and not to this component, so other
 * classes read it through the static properties.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Startup;

/// <summary>Takes the game from a loaded product configuration, through the version check, to being ready for login.</summary>
public sealed partial class ProductStartup : VTKinetBehaviour
{
    private AssetLoader? mPreloader;

    public static State pState
    {
        get => Own.Current;
        set => Own.Current = value;
    }

    public static bool pIsReady => pState == State.READY;
    /// <summary>
    /// Relies on the numeric order of the states: true from WAITING_FOR_PREFETCH_CHECK (6) onwards,
    /// false during the version check (5) and before.
    /// </summary>
    public static bool pCanLogin => pState > State.WAITING_FOR_APP_VERSION_CHECK;

    /// <summary>Takes a token from whatever started the game, and has it watched.</summary>
    public void OnGetToken(string token)
    {
        ProductConfig.OnGetToken(token);
        TokenMonitor.pCheckToken = true;
    }

    protected override void OnUpdate()
    {
        switch (pState)
        {
            case State.UNINITIALIZED:
                WaitForProductConfig();
                break;
            case State.WAITING_FOR_APP_VERSION_CHECK
                when mVersionStatus is VersionStatus.UnknownVersion or VersionStatus.NoUpgradeRequired:
                pState = State.WAITING_FOR_PREFETCH_CHECK;
                break;
            case State.WAITING_FOR_PREFETCH_CHECK:
                // These three calls are made once, because the state moves on in the same step.
                StartPreload();
                LocaleData.Init();
                GameDataConfig.Init();
                pState = State.WAITING_FOR_LOCALIZATION;
                break;
            case State.WAITING_FOR_LOCALIZATION when LocaleData.pIsReady:
                UILoading.LoadLocalizedLoadingScreen();
                pState = State.WAITING_FOR_FONTBUNDLE;
                break;
            case State.WAITING_FOR_FONTBUNDLE:
                pState = State.WAITING_FOR_INITIALIZATION;
                break;
            // No preloader means that there were no bundles to load, which counts as done.
            case State.WAITING_FOR_INITIALIZATION when GameDataConfig.pIsReady && mPreloader is null or { pIsReady: true }:
                pState = State.READY;
                break;
        }
    }

    private void WaitForProductConfig()
    {
        UICursorManager.SetCursor("Arrow", false);
        if (ProductConfig.pIsReady)
        {
            // Leaving UNINITIALIZED here keeps the version file from being requested again on the
            // next update.
            pState = State.WAITING_FOR_APP_VERSION_CHECK;
            LoadVersionFile(_ProductVersionAssetPath, OnProductVersionEvent);
        }
    }

    private void StartPreload()
    {
        ProductSettings settings = ProductSettings.pInstance;
        // The main resource, if named, goes ahead of the preload bundles. With nothing to load,
        // mPreloader stays null.
        string[] bundles =
            settings._Resource.Length > 0 ? [settings._Resource, .. settings._PreloadBundles] : settings._PreloadBundles;
        if (bundles.Length > 0)
        {
            mPreloader = new AssetLoader();
            mPreloader.Load(bundles, null, null, true, false, null);
        }
    }

    private static Progress Own => World.Current.Get<Progress>();

    private sealed class Progress : WorldSystem
    {
        /// <summary>
        /// Set explicitly, since the enum's default of zero is ENVIRONMENT_CHECK, a state that
        /// OnUpdate never leaves.
        /// </summary>
        public State Current { get; set; } = State.UNINITIALIZED;
    }
}
