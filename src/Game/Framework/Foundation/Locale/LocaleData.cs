/*
 * Takes in the answer of the locale service, builds the font and string tables from it, and turns
 * pIsReady on once no font load is outstanding. ServiceEventHandler receives the answer and passes
 * good data to CreateTables. The tables register their fonts through AddFont, and each font calls
 * ReportLoaded when its load ends. All of this state belongs to the current world.
 */
using System.Xml.Serialization;
using ZUVoriv.Service;

namespace ZUVoriv.Locale;

/// <summary>A locale's texts and fonts as the web service sends them, and the readiness that every level waits for.</summary>
[XmlRoot("LocaleData")]
public class LocaleData
{
    [XmlElement("ls")]
    public StringData[]? StringData;

    [XmlElement("fi")]
    public FontData[]? FontData;

    private static List<FontInstance> mLoadingList => Own.LoadingList;

    public static LocaleData? pInstance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    public static bool pIsReady
    {
        get => Own.IsReady;
        private set => Own.IsReady = value;
    }

    public static int pNumBundleLoading
    {
        get => Own.NumBundleLoading;
        private set => Own.NumBundleLoading = value;
    }

    /// <summary>The game ships in one language, so the default texts are all that it needs.</summary>
    public static void Init() => pIsReady = true;

    public static void Reset()
    {
        pIsReady = false;
        pInstance = null;
    }

    public static void ServiceEventHandler(
        string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        // Progress events and answers to other services are ignored.
        if (serviceType != LocaleService.GET_LOCALE_DATA || serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
            return;

        if (serviceEvent == ServiceEvent.ERROR)
        {
            Log.Error("!!!" + serviceType + " failed!!!!");
        }
        else if (result is LocaleData data)
        {
            pInstance = data;
            CreateTables(data);
            // Readiness is left to CreateTables, as fonts may still have to load.
            return;
        }
        else if (result != null)
        {
            Log.Info("@@@@ object type: " + result.GetType().Name);
        }
        // An error or an answer without usable data also ends the wait, and the callers' default
        // texts then serve.
        pIsReady = true;
    }

    public static void CreateTables(LocaleData record)
    {
        // Must come before the tables are built, because building them fills this list.
        mLoadingList.Clear();
        FontTable.pInstance = FontTable.CreateFontTable(record.FontData);
        StringTable.pInstance = StringTable.CreateStringTable(record.StringData);

        List<FontInstance> waiting = mLoadingList.FindAll(font => !font.pIsReady);
        // Added rather than assigned, so that loads still running from an earlier call stay
        // counted. The count must be complete before the first LoadRes, or a load that finishes at
        // once would bring it below 1 too soon.
        pNumBundleLoading += waiting.Count;
        if (pNumBundleLoading < 1)
            pIsReady = true;
        waiting.ForEach(font => font.LoadRes());
    }

    public static void AddFont(FontInstance fontInstance) => mLoadingList.Add(fontInstance);

    public static void ReportLoaded()
    {
        // With two fonts waiting, the first report leaves 1 and the second leaves 0, which makes
        // the locale ready.
        if (--pNumBundleLoading < 1)
            pIsReady = true;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public List<FontInstance> LoadingList { get; } = [];
        public LocaleData? Instance { get; set; }
        public bool IsReady { get; set; }
        public int NumBundleLoading { get; set; }
    }
}
