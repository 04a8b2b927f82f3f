namespace ZUVoriv.PlayFabServices;

/// <summary>Receives a backend call's answer or, on ERROR, its failure detail: a text, an error record or nothing.</summary>
public delegate void ServiceEventHandler(string serviceType, ServiceEventType type, object? responseObj, object? userData);
