namespace ZUVoriv.PlayFabServices;

/// <summary>Who waits for a backend call, and what they want handed back.</summary>
public class ServiceRequest(ServiceEventHandler? serviceEventHandler, object? userData)
{
    /// <summary>A call whose answer nobody waits for; it holds nothing, so one serves them all.</summary>
    internal static ServiceRequest Nobody { get; } = new(null, null);

    public ServiceEventHandler? EventDelegate { get; } = serviceEventHandler;
    public object? UserData { get; } = userData;

    public void Complete(string serviceType, object? response) =>
        EventDelegate?.Invoke(serviceType, ServiceEventType.COMPLETE, response, UserData);

    public void Fail(string serviceType, object? detail) =>
        EventDelegate?.Invoke(serviceType, ServiceEventType.ERROR, detail, UserData);
}
