/*
 * Picks the picture for the next load from a catalogue read as XML. Init requests the file, and
 * once it is parsed and UserInfo is ready, GetLoadScreen tries the priority groups and then the
 * rotation of the general tag. Both ways share the name of the last picture, so neither repeats
 * the other's. The static properties keep their values in a State of the current World, and the
 * position of each tag is also saved in preferences.
 */
using System.Xml.Serialization;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Startup;

/// <summary>The server's catalogue of load-screen pictures. It never gives the same picture twice running.</summary>
public sealed class LoadScreenData
{
    public const string Tag_Any = "Any";

    private static OrderedDictionary<string, int> mPlayerPrefsTagDictionary => Own.PlayerPrefsTagDictionary;

    private static bool mGetGenderFromUserInfo
    {
        get => Own.GetGenderFromUserInfo;
        set => Own.GetGenderFromUserInfo = value;
    }

    private static bool mInitialized
    {
        get => Own.Initialized;
        set => Own.Initialized = value;
    }

    private static string mPrevLSName
    {
        get => Own.PrevLSName;
        set => Own.PrevLSName = value;
    }

    [XmlElement] public List<LoadScreen> LoadScreen = [];
    [XmlElement] public List<PriorityLoadScreen> PriorityLoadScreen = [];

    public static LoadScreenData? _LoadScreenData
    {
        get => Own.LoadScreenData;
        internal set => Own.LoadScreenData = value;
    }

    public static bool pIsReady => _LoadScreenData != null && UserInfo.pIsReady;

    /// <summary>
    /// Ends in the user's ID so that each player has a rotation of their own, which is why UserInfo
    /// should be ready before this is read.
    /// </summary>
    private static string pPreferenceKey => "LoadScreen3.0_" + UserInfo.pInstance?.UserID;

    public static void Init(string fileName, bool getGenderFromUserInfo)
    {
        mGetGenderFromUserInfo = getGenderFromUserInfo;
        if (_LoadScreenData == null)
        {
            ResourceManager.Load(fileName, OnFileEvent, ResourceType.NONE, true);
        }
    }

    public static int GetGender() => mGetGenderFromUserInfo ? (int)UserInfo.GetGender() : 1;

    public static LoadScreen? GetLoadScreen(bool getPriorityLoadScreen)
    {
        if (!pIsReady)
        {
            return null;
        }

        Initialize();
        // Groups for the level being left go first. Those for the level entered are asked, and
        // count this load, only if the first call finds nothing.
        if (getPriorityLoadScreen && (GetPriorityLoadScreen(true) ?? GetPriorityLoadScreen(false)) is { } priority)
        {
            return priority;
        }

        LoadScreen? screen = GetLoadScreenWithTag(Tag_Any);
        SaveToPlayerPrefs();
        return screen;
    }

    public static LoadScreen? GetPriorityLoadScreen(bool isExitScreen)
    {
        string entered = ResourceManager.pLevelLoading ? ResourceManager.pLevelToLoad : ResourceManager.pCurrentLevel;
        string level = isExitScreen ? ResourceManager.pLastLevel : entered;
        // TakeIfDue changes a group's counter, and the query is lazy: groups after the first that
        // yields a picture do not count this load. A Frequency of 2 gives nothing on two matching
        // loads and is due on the third.
        LoadScreen? screen = _LoadScreenData?.PriorityLoadScreen
            .Where(group => group.IsSceneNameMatching(isExitScreen, level))
            .Select(group => group.TakeIfDue(SuitsPlayer))
            .FirstOrDefault(taken => taken != null);
        mPrevLSName = screen?.Name ?? mPrevLSName;
        return screen;
    }

    /// <summary>The next picture of a tag's rotation.</summary>
    public static LoadScreen? GetLoadScreenWithTag(string tag)
    {
        if (_LoadScreenData == null)
        {
            return null;
        }

        List<LoadScreen> candidates = _LoadScreenData.LoadScreen.FindAll(screen => screen.IsTagMatching(tag));
        // A new tag starts at 0, a known one just after its last index. With five candidates a
        // stored 4 gives 5, which the next line turns into 0, as it does an index saved when the
        // catalogue was longer.
        int start = mPlayerPrefsTagDictionary.TryAdd(tag, 0) ? 0 : mPlayerPrefsTagDictionary[tag] + 1;
        start = start >= 0 && start < candidates.Count ? start : 0;
        // Looks at each candidate once, wrapping round: from 3 of five the order is 3, 4, 0, 1, 2.
        // If the only suitable picture is the one last shown, the result is null.
        for (int step = 0; step < candidates.Count; step++)
        {
            int index = (start + step) % candidates.Count;
            LoadScreen screen = candidates[index];
            if (screen.Name != mPrevLSName && (screen.Partner == null || screen.Partner == UserInfo.GetPartner()))
            {
                mPrevLSName = screen.Name;
                mPlayerPrefsTagDictionary[tag] = index;
                return screen;
            }
        }

        return null;
    }

    /// <summary>Reads the rotation of each tag once a run.</summary>
    public static void Initialize()
    {
        if (!mInitialized)
        {
            mInitialized = true;
            ReadFromPlayerPrefs();
        }
    }

    public static void ReadFromPlayerPrefs()
    {
        string[] parts = Preferences.GetString(pPreferenceKey).Split(';', StringSplitOptions.RemoveEmptyEntries);
        // The text "Any;3;" yields the pair Any and 3. An odd number of parts cannot be paired, so
        // the whole text is ignored.
        foreach (string[] entry in parts.Length % 2 == 0 ? parts.Chunk(2) : [])
        {
            mPlayerPrefsTagDictionary[entry[0]] = StringUtil.Parse(entry[1], 0);
        }
    }

    public static void SaveToPlayerPrefs() =>
        Preferences.SetString(
            pPreferenceKey, string.Concat(mPlayerPrefsTagDictionary.Select(entry => $"{entry.Key};{entry.Value};")));

    /// <summary>
    /// Passing false lets pictures that name no age or gender suit everyone.
    /// </summary>
    private static bool SuitsPlayer(LoadScreen screen) =>
        screen.IsAgeMatching(UserInfo.GetAge(), false) && screen.IsGenderMatching(GetGender(), false)
        && screen.Name != mPrevLSName;

    private static void OnFileEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        // Other events leave the catalogue null, so pIsReady stays false and GetLoadScreen gives
        // null.
        if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            _LoadScreenData = Util.DeserializeFromXml<LoadScreenData>(content as string);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public OrderedDictionary<string, int> PlayerPrefsTagDictionary { get; } = [];
        public bool GetGenderFromUserInfo { get; set; }
        public bool Initialized { get; set; }
        public string PrevLSName { get; set; } = "";
        public LoadScreenData? LoadScreenData { get; set; }
    }
}
