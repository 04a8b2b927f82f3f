using System.Globalization;

namespace ZUVoriv.Service;

/// <summary>One web-service call: its operation, address, form parameters and who is told the outcome.</summary>
public class ServiceRequest
{
    public string _Type = "";
    public ServiceEventHandler? _EventDelegate;
    public object? _UserData;
    public string _URL = "";
    public readonly OrderedDictionary<string, object?> _Params = [];
    public readonly OrderedDictionary<string, string> _Headers = [];
    public ServiceCallContentType _ServiceCallContentType = ServiceCallContentType.Xml;
    public ServiceCallRequestType _ServiceCallRequestType = ServiceCallRequestType.GET;

    public ServiceRequest()
    {
    }

    public ServiceRequest(string serviceURL, string operation, ServiceEventHandler? callback, object? userData)
    {
        _Type = operation;
        _URL = serviceURL + operation;
        _EventDelegate = callback;
        _UserData = userData;
    }

    /// <summary>A raw body, sent in place of the form.</summary>
    public byte[]? pData { get; set; }

    /// <summary>A value as it is both sent and signed, whatever the player's culture.</summary>
    public static string ToFieldText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The first value given for a key is the one that is sent.</summary>
    public void AddParam(string key, object? value) => _Params.TryAdd(key, value);

    public void AddHeader(string key, string value) => _Headers.TryAdd(key, value);

    public object? GetValue(string key) => _Params[key];

    public string GetHeader(string key) => _Headers[key];
}
