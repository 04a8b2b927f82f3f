/*
 * Answers lookups of game keys from an asset that is loaded at the first read of pInstance and
 * then kept in the current world's State. Loading also turns the asset's two lists into
 * dictionaries. GetKeyData and GetKeyValues read those alone, so a later change to the lists has
 * no effect on them. A key that is not found is logged and gives null.
 */
namespace ZUVoriv.Product;

/// <summary>Maps the game's logical keys to scene names, template paths and file names.</summary>
public sealed class GameConfig : Asset
{
    private const string NO_KEYS_ERROR = "GameConfig: No keys defined. Please populate the necessary data.";

    private static GameConfig? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public List<GameConfigKeys> _KeyData = [];
    public List<KeyValuesMap> _KeyValues = [];

    private readonly Dictionary<string, string> mCachedKeyData = [];
    private readonly Dictionary<string, string[]> mCachedKeyValues = [];

    public static GameConfig? pInstance
    {
        get
        {
            // A load that found nothing is not remembered, so the next read tries again.
            if (mInstance == null)
            {
                mInstance = ProjectConfig.LoadForProduct<GameConfig>("GameConfig_");
                if (mInstance != null)
                {
                    mInstance.BuildCaches();
                }
            }

            return mInstance;
        }
    }

    public static string? GetKeyData(string key) => Find(pInstance is { } config ? config.mCachedKeyData : null, key);

    public static string[]? GetKeyValues(string key)
    {
        string[]? values = Find(pInstance is { } config ? config.mCachedKeyValues : null, key);
        // Only a key listed with an empty array gets here: for a missing key Find has already
        // logged, and null does not match the pattern.
        if (values is [])
        {
            VTDebug.LogError("GameConfig: Could not find the values for " + key);
        }

        return values;
    }

    private static T? Find<T>(Dictionary<string, T>? cache, string key) where T : class
    {
        T? value = cache?.GetValueOrDefault(key);
        if (value == null)
        {
            VTDebug.LogError(cache is { Count: > 0 } ? "GameConfig: Could not find key " + key : NO_KEYS_ERROR);
        }

        return value;
    }

    private void BuildCaches()
    {
        foreach (GameConfigKeys entry in _KeyData)
        {
            // With _Web "a" and _Mobile "b" the value is "b"; with both empty the key is left out,
            // and a lookup reports it as missing.
            string value = entry._Mobile.Length > 0 ? entry._Mobile : entry._Web;
            if (value.Length > 0)
            {
                // The first entry of a repeated key wins.
                mCachedKeyData.TryAdd(entry._Key, value);
            }
        }

        foreach (KeyValuesMap entry in _KeyValues)
        {
            mCachedKeyValues.TryAdd(entry._Key, entry._Values);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public GameConfig? Instance { get; set; }
    }
}
