namespace ZUVoriv.Resource;

/// <summary>Follows a load. When the content is already there it is called inside the request.</summary>
public delegate void ResourceEventHandler(
    string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData);
