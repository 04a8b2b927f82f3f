namespace ZUVoriv.Service;

/// <summary>Follows a web-service call: progress events, then one completion with the result or one error.</summary>
public delegate void ServiceEventHandler(
    string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData);
