namespace ZUVoriv.Platform;

/// <summary>A pending request to the platform, found again by its type when the answer comes.</summary>
public class ServiceRequest
{
    public readonly string _Type;
    public readonly EventHandler? _EventDelegate;
    public readonly object? _UserData;

    private static readonly Dictionary<string, ServiceRequest> _Params = [];

    public ServiceRequest(string type, EventHandler? handler, object? userData)
    {
        _Type = type;
        _EventDelegate = handler;
        _UserData = userData;
        AddParam(type, this);
    }

    /// <summary>The first request under a key stays.</summary>
    public static void AddParam(string key, ServiceRequest request) => _Params.TryAdd(key, request);

    public static ServiceRequest GetValue(string key) => _Params[key];

    public static bool RemoveValue(string key) => _Params.Remove(key);
}
