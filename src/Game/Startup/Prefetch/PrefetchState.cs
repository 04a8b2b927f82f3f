namespace ZUVoriv.Prefetch;

/// <summary>The steps of the content prefetch, in order.</summary>
public enum PrefetchState
{
    NONE,
    PREFETCH_DATA_DOWNLOADING,
    WAIT_FOR_START,
    BUNDLE_DOWNLOADING,

    /// <summary>The connection was lost; the player's OK starts the downloads again.</summary>
    WAIT,
    DONE,
}
