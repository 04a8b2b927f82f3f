using System.Xml.Serialization;
using ZUVoriv.Resource;

namespace ZUVoriv.Product;

/// <summary>The server's tuning of the game by device and scene. A file that fails leaves the defaults.</summary>
public sealed class GameDataConfig
{
    private const int UNREACHABLE_MEGABYTES = 9999;
    private const long BYTES_PER_MEGABYTE = 1 << 20;

    /// <summary>The highest quality level that this device may use; -1 when there is no limit.</summary>
    public static int MaxQualityLevel
    {
        get => Own.MaxQualityLevel;
        set => Own.MaxQualityLevel = value;
    }

    public MMOLevelData? MMOLevelData;
    public OptimizationData? OptimizationData;
    [XmlElement] public List<DeviceQualityLimit> DeviceQualityLimit = [];
    [XmlElement] public List<TerrainSettings> TerrainSettings = [];

    /// <summary>Carried for the file's other readers; the game does not read it.</summary>
    public bool GuestEnabled;
    [XmlElement] public List<UiMemoryData> UiMemoryData = [];

    /// <summary>Carried for the file's other readers; the game does not read it.</summary>
    public bool ShowLowMemoryWarning;
    public ServerErrorMessages? ServerErrorMessages;
    public ReloadOnMinimizeScenes ReloadOnMinimizeScenes = new();

    /// <summary>Carried for the file's other readers; the game does not read it.</summary>
    public bool SupportProceduralTextures;

    /// <summary>Elements meant for other products that share the file format.</summary>
    [XmlAnyElement] public System.Xml.XmlElement[]? OtherElements;

    public static GameDataConfig? pInstance
    {
        get => Own.Instance;
        internal set => Own.Instance = value;
    }

    public static bool pIsReady => pInstance != null;

    /// <summary>The terrain detail last chosen by <see cref="OptimizeTerrain"/>, for whatever draws terrain.</summary>
    public static TerrainSettings? pTerrainSettings
    {
        get => Own.TerrainSettings;
        private set => Own.TerrainSettings = value;
    }

    public static void Init()
    {
        if (pInstance != null)
        {
            return;
        }

        if (GameConfig.GetKeyData("GameDataConfigFile") is { } address)
        {
            ResourceManager.Load(address, OnFileEvent);
        }
        else
        {
            pInstance = new GameDataConfig();
        }
    }

    public static LevelData? GetLevelData(string sceneName) => pInstance?.OptimizationData?.GetLevelData(sceneName);

    public static int GetMinMemory(UiType inUiType) =>
        pInstance?.UiMemoryData.FirstOrDefault(data => data.UiType == inUiType)?.MinMemory ?? UNREACHABLE_MEGABYTES;

    /// <summary>Whether a screen may open in the current scene and not in one of its own.</summary>
    public static bool CanLoadInCurrentScene(UiType uiType, UILoadOptions options = UILoadOptions.AUTO) => options switch
    {
        UILoadOptions.NEW_SCENE => false,
        UILoadOptions.CURRENT_SCENE => true,
        _ => pInstance != null
            && (MobileUtil.GetPhysicalMemory() - MobileUtil.GetMemoryInUse()) / BYTES_PER_MEGABYTE > GetMinMemory(uiType),
    };

    public static bool CanReloadOnMinimize() =>
        pInstance?.ReloadOnMinimizeScenes.SceneNames.Contains(Levels.Active.Name) == true;

    public static void OptimizeTerrain(int qualityLevel)
    {
        string? quality = QualitySettings.Names.ElementAtOrDefault(qualityLevel);
        string platform = PlatformUtil.GetPlatformName();
        pTerrainSettings = pInstance?.TerrainSettings
            .FirstOrDefault(entry => entry.Name == quality && PlatformUtil.PlatformCanBeUsed(entry.Platform, platform))
            ?? pTerrainSettings;
    }

    /// <summary>Takes the best quality level among the limits that this device meets.</summary>
    public void SetQualityLevel()
    {
        int[] levels = [.. DeviceQualityLimit.Where(limit => limit.AppliesToThisDevice()).Select(limit => limit.pLevel)];
        if (levels.Length == 0)
        {
            return;
        }

        MaxQualityLevel = levels.Max();
        if (MaxQualityLevel >= 0)
        {
            QualitySettings.Current.Level = MaxQualityLevel;
        }
    }

    private static void OnFileEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Failed to load file : " + url);
            pInstance = new GameDataConfig();
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            TakeFile(content as string ?? "");
        }
    }

    /// <summary>Whatever is wrong with the file, or with choosing the quality from it, the game goes on with the defaults.</summary>
    private static void TakeFile(string text)
    {
        try
        {
            var config = (GameDataConfig?)Util.ReadXml(text, typeof(GameDataConfig));
            pInstance = config ?? throw new InvalidOperationException("The file holds no game-data configuration.");
            pInstance.SetQualityLevel();
        }
        catch (Exception error)
        {
            VTDebug.LogError("XML error : " + Describe(error));
            pInstance = new GameDataConfig();
        }
    }

    private static string Describe(Exception error) =>
        error.InnerException is { } inner ? error.Message + " " + inner.Message : error.Message;

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public int MaxQualityLevel { get; set; } = -1;
        public GameDataConfig? Instance { get; set; }
        public TerrainSettings? TerrainSettings { get; set; }
    }
}
