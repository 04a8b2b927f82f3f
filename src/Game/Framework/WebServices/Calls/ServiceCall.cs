/*
 * Carries a request to its transport and the answer back to the request's handler. Create links a
 * call to its provider, and DoGet, DoSet or Process starts the sending. The provider feeds
 * OnEvent, which reports progress and errors directly and sends a finished answer through
 * PostprocessCall. There the call type decides whether the text is decrypted, decoded or ignored
 * before Report invokes the handler.
 */
using System.Text.Json;

namespace ZUVoriv.Service;

/// <summary>One exchange with a web service, whose answer is decoded into a <typeparamref name="T"/>.</summary>
public partial class ServiceCall<T>
{
    private readonly IProvider mProvider;
    private readonly ServiceCallType mCallType;
    /// <summary>
    /// Null for a plain call, whose answer PostprocessCall decodes itself.
    /// </summary>
    private readonly ProcessDataCallback? mProcessCallback;

    protected ServiceCall(IProvider provider, ServiceRequest request, ServiceCallType type, ServiceCallContentType contentType)
    {
        mProvider = provider;
        mCallType = type;
        pServiceRequest = request;
        pContentType = contentType;
        // Overwrites whatever notation the request carried, so that request and call agree.
        request._ServiceCallContentType = contentType;
        mProcessCallback = type switch
        {
            ServiceCallType.NORESULT => ProcessNoResult,
            ServiceCallType.CHILDDATA => ProcessChildData,
            ServiceCallType.DECRYPT => ProcessDecrypt,
            _ => null,
        };
        // A provider knows one call at a time: giving it to a second call redirects its later
        // sends, while a transfer already started still reports to the first.
        provider.pParent = this;
    }

    /// <summary>Turns the text of an answer into the call's result.</summary>
    public delegate object? ProcessDataCallback(string? data);

    public ServiceRequest pServiceRequest { get; }
    public ServiceCallContentType pContentType { get; }

    public static ServiceCall<T> Create(
        ServiceRequest request,
        ServiceCallType type = ServiceCallType.NONE,
        ServiceCallContentType contentType = ServiceCallContentType.Xml) => Create(null, request, type, contentType);

    public static ServiceCall<T> Create(
        IProvider? provider, ServiceRequest request, ServiceCallType type, ServiceCallContentType contentType) =>
        new(provider ?? new OnlineWebProvider<T>(), request, type, contentType);

    public virtual void DoGet() => mProvider.ProcessGet();

    public virtual void DoSet() => mProvider.ProcessSet();

    /// <summary>Reads or writes as the operation's name says; a name that says neither sends nothing.</summary>
    public virtual void Process()
    {
        // Only the first three letters count, in either case: "getItems" reads, and "SettleScore"
        // would be a write. With any other name the handler hears nothing at all.
        if (pServiceRequest._Type.StartsWith("GET", StringComparison.OrdinalIgnoreCase))
        {
            mProvider.ProcessGet();
        }
        else if (pServiceRequest._Type.StartsWith("SET", StringComparison.OrdinalIgnoreCase))
        {
            mProvider.ProcessSet();
        }
    }

    /// <summary>
    /// The key must have been added to the request; a missing one throws KeyNotFoundException.
    /// </summary>
    public object? GetValue(string inKey) => pServiceRequest.GetValue(inKey);

    public void OnEvent(IWWWAsync file, WWWAsyncEvent asyncEvent)
    {
        switch (asyncEvent)
        {
            case WWWAsyncEvent.PROGRESS:
                Report(ServiceEvent.PROGRESS, file.pProgress, null);
                break;
            case WWWAsyncEvent.ERROR:
                Report(ServiceEvent.ERROR, 0f, null);
                break;
            case WWWAsyncEvent.COMPLETE:
                PostprocessCall(file.pData);
                break;
        }
    }

    public virtual void PostprocessCall(string? data)
    {
        // Without a handler the answer is neither decrypted nor decoded.
        if (pServiceRequest._EventDelegate == null)
        {
            return;
        }

        // An empty answer to a plain call completes with null and never reaches the decoder.
        object? result = mProcessCallback != null ? mProcessCallback(data)
            : string.IsNullOrEmpty(data) ? null
            : Deserialize<T>(data);
        Report(ServiceEvent.COMPLETE, 1f, result);
    }

    /// <summary>
    /// Depends on the call's notation, not on the text, and serves both the outer answer and the
    /// decrypted text within it.
    /// </summary>
    public U? Deserialize<U>(string? data) =>
        pContentType == ServiceCallContentType.Json ? DeserializeJson<U>(data) : (U?)Util.DeserializeFromXml(data, typeof(U));

    /// <summary>The answer is an encrypted text, whose plain text is decoded.</summary>
    protected object? ProcessDecrypt(string? data) => Deserialize<T>(Decrypt(data));

    /// <summary>The answer is an encrypted text, and its plain text is the result.</summary>
    protected object? ProcessChildData(string? data) => Decrypt(data);

    protected object? ProcessNoResult(string? data) => null;

    private U? DeserializeJson<U>(string? data)
    {
        // A decrypted answer carries tokens.
        if (mCallType == ServiceCallType.NONE)
        {
            VTDebug.Log("*****Deserialize from json\n" + data, WWWAsync.debugLevel);
        }

        // Text that does not parse is logged and becomes the default value, so the handler still
        // gets COMPLETE, with null for a reference type, and not ERROR.
        try
        {
            return string.IsNullOrEmpty(data) ? default : JsonSerializer.Deserialize<U>(data, WireJson.Options);
        }
        catch (JsonException error)
        {
            VTDebug.LogError($"The answer to {pServiceRequest._Type} is not a {typeof(U).Name}: {error.Message}");
            return default;
        }
    }

    /// <summary>
    /// The ciphertext arrives wrapped as a string in the call's notation, so it is unwrapped first.
    /// A DECRYPT call thus decodes twice: once to a string here, then the plain text to T.
    /// </summary>
    private string? Decrypt(string? data) => TripleDESUtil.DecryptUnicode(Deserialize<string>(data), WebService.mSecret);

    private void Report(ServiceEvent serviceEvent, float progress, object? result) =>
        pServiceRequest._EventDelegate?.Invoke(pServiceRequest._Type, serviceEvent, progress, result, pServiceRequest._UserData);
}
