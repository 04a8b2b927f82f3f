/*
 * Picks the background of a load screen, drives its bar and starts its hints. OnStart shows a
 * first picture; OnUpdate then asks the catalogue each frame until it gives an entry or the
 * shuffled rotation can take over. AddTask and UpdateTask only mark the progress as changed, and
 * OnUpdate brings the bar up to date. The rotation, the welcome flag and the localized picture
 * live in the world's State, so they carry over from one load screen to the next, while the
 * instance fields belong to a single screen.
 */
using ZUVoriv.Core;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Startup;

/// <summary>The load screen: a picture, a bar fed by the messages "AddTask" and "UpdateTask", and hints to read.</summary>
public class UILoading : UI.UI
{
    private const string ENGLISH = "en-US";
    private const string IMAGE_PATH = $"RS_CONTENT/loading/{ENGLISH}/LoadScreen.png";

    private static int mCurScreenIdx
    {
        get => Own.CurScreenIdx;
        set => Own.CurScreenIdx = value;
    }

    private static int[]? mSplashScreenIndexArray
    {
        get => Own.SplashScreenIndexArray;
        set => Own.SplashScreenIndexArray = value;
    }

    private static bool mShowWelcome
    {
        get => Own.ShowWelcome;
        set => Own.ShowWelcome = value;
    }

    private static Texture? mLocalizedLoadingTexture
    {
        get => Own.LocalizedLoadingTexture;
        set => Own.LocalizedLoadingTexture = value;
    }

    public UIWidget _LoadScreenBackground = null!;

    /// <summary>Background pictures, shown in a shuffled rotation.</summary>
    public List<Sprite> _Screens = [];

    /// <summary>The picture of the run's first load screen.</summary>
    public Sprite? _WelcomeSprite;

    /// <summary>Stands in for <see cref="_WelcomeSprite"/>.</summary>
    public Sprite? _WelcomeBackSprite;
    public List<PartnerLoadingSprite> _PartnerSprite = [];
    public UIProgressBar? _ProgressBar;

    /// <summary>For whoever starts the <see cref="LoadScreenData"/> catalogue.</summary>
    public string _LoadScreenDataFileName = "RS_DATA/LoadScreenData.xml";
    public bool _GetGenderFromUserInfo = true;

    private readonly Progress mProgress = new();
    private bool mProgressDirty;
    /// <summary>
    /// True until the catalogue has given an entry or the rotation has taken its place, so the
    /// choice is made once per screen.
    /// </summary>
    private bool mGetLoadingScreen = true;
    private Texture? mLoadScreenImage;
    private LoadScreen? mLoadScreen;

    /// <summary>The picture has areas that open a web page.</summary>
    public bool pClickable { get; set; }

    /// <summary>
    /// Swaps the language into the path, so "de-DE" gives RS_CONTENT/loading/de-DE/LoadScreen.png.
    /// English, or a locale that is not ready, loads nothing. Only load screens that start after
    /// the picture has arrived use it.
    /// </summary>
    public static void LoadLocalizedLoadingScreen()
    {
        string language = LocaleData.pIsReady ? Util.GetLocaleLanguage() : "";
        if (language is not ("" or ENGLISH))
        {
            ResourceManager.Load(IMAGE_PATH.Replace(ENGLISH, language), OnLocalizedPictureEvent, ResourceType.IMAGE, true);
        }
    }

    public void AddTask(string inTask)
    {
        if (inTask == ResourceManager.LOAD_PROGRESS_TASK)
        {
            UIWidget? label = GetComponentsInChildren<UIWidget>().FirstOrDefault(widget => widget.Name == "TxtLoading");
            // The earlier hint routine must stop before the new one starts, or two would run on
            // the same label; in the reverse order the new one would be stopped as well.
            StopAllRoutines();
            StartRoutine(LoadingTextData.pInstance.ShowHints(LoadingTextType.SCENE_LOAD, ResourceManager.pLevelToLoad, label));
        }

        mProgress.AddTask(inTask, false);
        mProgressDirty = true;
    }

    public virtual void UpdateTask(KeyValuePair<string, float> inUpdate)
    {
        mProgress.UpdateTask(inUpdate.Key, inUpdate.Value, false);
        mProgressDirty = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_Screens.Count > 0)
        {
            // An order that exists is kept, so the rotation goes on from the last load screen. It
            // has to be there before ShowFirstPicture, which may draw from it.
            mSplashScreenIndexArray ??= [.. Util.GenerateShuffledInts(_Screens.Count)];
        }

        ShowFirstPicture();
        if (_ProgressBar != null)
        {
            _ProgressBar.pProgress = 0f;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UICursorManager.pVisibility = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UICursorManager.pVisibility = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mLoadScreen != null)
        {
            // Only a picture asked for by AskCatalogue is released here; without a catalogue entry
            // there is no name to unload.
            ResourceManager.Unload(mLoadScreen.Name, false);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mGetLoadingScreen && LoadScreenData.pIsReady)
        {
            AskCatalogue();
        }

        if (pClickable)
        {
            FollowPointer();
        }

        if (mProgressDirty && _ProgressBar != null)
        {
            // Several messages between two frames cost one recalculation. While there is no bar
            // the flag stays set, so nothing reported early is lost.
            mProgressDirty = false;
            mProgress.Recalculate();
            _ProgressBar.pProgress = mProgress.pProgress;
        }
    }

    private static void OnLocalizedPictureEvent(
        string url, ResourceLoadEvent loadEvent, float progress, object? picture, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            mLocalizedLoadingTexture = picture as Texture;
        }
    }

    private void ShowFirstPicture()
    {
        if (!mShowWelcome)
        {
            mLoadScreenImage = mLocalizedLoadingTexture;
            UpdateBackground();
        }
        else if (FindPartnerPicture() is { } partner)
        {
            // The welcome flag stays true on this path, so the next load screen looks for the
            // partner's picture again.
            _LoadScreenBackground.pSprite = partner._Sprite;
        }
        else
        {
            mShowWelcome = false;
            ShowWelcome(_WelcomeSprite != null ? _WelcomeSprite : _WelcomeBackSprite);
        }
    }

    /// <summary>
    /// A null or empty partner gives null, as does one without an entry. Case is ignored, and the
    /// first match wins.
    /// </summary>
    private PartnerLoadingSprite? FindPartnerPicture() => UserInfo.GetPartner() is { Length: > 0 } partner
        ? _PartnerSprite.Find(entry => entry._Partner.Equals(partner, StringComparison.OrdinalIgnoreCase))
        : null;

    private void ShowWelcome(Sprite? welcome)
    {
        if (welcome != null)
        {
            _LoadScreenBackground.pSprite = welcome;
        }
        else
        {
            UpdateBackground();
        }
    }

    /// <summary>
    /// A loaded picture goes before the rotation and does not advance it. With neither at hand, the
    /// background stays as it is.
    /// </summary>
    private void UpdateBackground()
    {
        if (mLoadScreenImage != null)
        {
            _LoadScreenBackground.pSprite = Sprite.From(mLoadScreenImage);
        }
        else if (_Screens.Count > 0 && mSplashScreenIndexArray is { } order)
        {
            // The order is made once a run, and another load screen may have fewer pictures.
            _LoadScreenBackground.pSprite = _Screens[order[mCurScreenIdx] % _Screens.Count];
            // Wraps at the length of the order, not of _Screens: with five entries, 4 is followed
            // by 0, so the index stays valid for the order whichever screen uses it.
            mCurScreenIdx = (mCurScreenIdx + 1) % order.Length;
        }
    }

    private void AskCatalogue()
    {
        mLoadScreen = LoadScreenData.GetLoadScreen(true);
        if (mLoadScreen != null)
        {
            mGetLoadingScreen = false;
            pClickable = mLoadScreen.Area.Count > 0;
            ResourceManager.Load(mLoadScreen.Name, OnCataloguePictureEvent, ResourceType.NONE, true);
        }
        else if (mSplashScreenIndexArray != null)
        {
            // The rotation stands in for a missing entry and may replace the welcome picture too.
            // If there is no order either, the flag stays set and the next frame asks again.
            mGetLoadingScreen = false;
            UpdateBackground();
        }
    }

    private void OnCataloguePictureEvent(
        string url, ResourceLoadEvent loadEvent, float progress, object? picture, object? userData)
    {
        // A failed load comes through here as well: it keeps the picture there was, or moves the
        // rotation on. The screen may be gone by the time the load ends.
        if (loadEvent != ResourceLoadEvent.PROGRESS && this != null)
        {
            mLoadScreenImage = picture as Texture ?? mLoadScreenImage;
            UpdateBackground();
        }
    }

    private void FollowPointer()
    {
        // The mouse's Y is turned to count from the opposite edge before the areas are tested: at
        // a height of 1080, 1000 becomes 80.
        Vector2 pointer = new(DeviceInput.MousePosition.X, Screen.Height - DeviceInput.MousePosition.Y);
        ClickableArea? area = mLoadScreen?.AreaAt(pointer);
        if (area == null)
        {
            UICursorManager.SetCursor(
                UICursorManager.pCursorManager is { } cursors ? cursors._DefaultCursorName : "Arrow", true);
            return;
        }

        UICursorManager.SetCursor("Activate", true);
        if (DeviceInput.WasMousePressed(0))
        {
            Application.OpenUrl(area.URL);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public int CurScreenIdx { get; set; }
        public int[]? SplashScreenIndexArray { get; set; }
        public bool ShowWelcome { get; set; } = true;
        public Texture? LocalizedLoadingTexture { get; set; }
    }
}
