namespace ZUVoriv.Resource;

/// <summary>Told whether the manifests could be loaded.</summary>
public delegate void ManifestLoadCallback(bool success);
