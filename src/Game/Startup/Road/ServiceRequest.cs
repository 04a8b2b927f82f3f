namespace ZUVoriv.PlayFabServices;

/// <summary>Who waits for a backend call, and what they want handed back.</summary>
public class ServiceRequest(ServiceEventHandler? serviceEventHandler, object? userData, bool readsAnswer = true)
{
    /// <summary>A call whose answer nobody waits for; it holds nothing, so one serves them all.</summary>
    internal static ServiceRequest Nobody { get; } = new(null, null);

    public ServiceEventHandler? EventDelegate { get; } = serviceEventHandler;
    public object? UserData { get; } = userData;

    /// <summary>
    /// Whether the caller looks at what the call answered, beyond whether it succeeded: a caller that does not is handed
    /// nothing, so the answer need not be read for it.
    /// </summary>
    public bool ReadsAnswer { get; } = readsAnswer && serviceEventHandler != null;

    public void Complete(string serviceType, object? response) =>
        EventDelegate?.Invoke(serviceType, ServiceEventType.COMPLETE, response, UserData);

    public void Fail(string serviceType, object? detail) =>
        EventDelegate?.Invoke(serviceType, ServiceEventType.ERROR, detail, UserData);
}
