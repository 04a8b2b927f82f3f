namespace ZUVoriv;

/// <summary>Objects by key, kept for the run.</summary>
public static class DataCache
{
    private static readonly Dictionary<string, object?> mCache = [];

    public static void Set(string key, object? o) => mCache[key] = o;

    /// <summary>False when the key is absent or holds another type. A stored null counts as found.</summary>
    public static bool Get<T>(string key, out T? inObject) where T : class
    {
        bool present = mCache.TryGetValue(key, out object? value);
        inObject = value as T;
        return present && value is null or T;
    }

    public static bool Remove(string key) => mCache.Remove(key);
}
