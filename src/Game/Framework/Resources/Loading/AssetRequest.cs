namespace ZUVoriv.Resource;

/// <summary>A request for one asset that waits for its bundle. Without a type it is given the bundle itself.</summary>
internal sealed record AssetRequest(string Name, Type? Type, ResourceEventHandler EventDelegate, object? UserData);
