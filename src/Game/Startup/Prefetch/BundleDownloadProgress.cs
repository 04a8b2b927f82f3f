namespace ZUVoriv.Prefetch;

/// <summary>One bundle of the prefetch and how far it has come.</summary>
internal sealed class BundleDownloadProgress(string url, float size)
{
    public readonly string _URL = url;
    public readonly float _Size = size;
    public float _Progress;

    /// <summary>A failed bundle is fetched again from the start, so its tries are not counted.</summary>
    public int _RetryCount;
    public bool _IsRunning;
    public bool _IsComplete;
}
