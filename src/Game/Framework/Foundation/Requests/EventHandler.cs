namespace ZUVoriv.Platform;

/// <summary>Receives the end of a request to the platform.</summary>
public delegate void EventHandler(string serviceType, EventType type, object? responseObj, object? userData);
