namespace ZUVoriv.Resource;

/// <summary>How far the one load of the manifests has come. A failure goes back to NOT_LOADED.</summary>
internal enum ManifestLoadState
{
    NOT_LOADED,
    LOADING,
    LOADED,
}
