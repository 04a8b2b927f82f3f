/*
 * Defines the callback for resource loads, where inEvent says how to read the other arguments.
 */
namespace ZUVoriv.Resource;

public delegate void ResourceEventHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData);
