namespace ZUVoriv.Service;

/// <summary>How far the server's asset-version list has come.</summary>
public enum VersionsDownloadState
{
    NONE,
    ASSET_VERSION_DOWNLOADING,
    DONE,
}
