namespace ZUVoriv.Resource;

/// <summary>Told of the start or the end of a level change.</summary>
public delegate void ResourceLoadLevelStarted(string inLevelName);
