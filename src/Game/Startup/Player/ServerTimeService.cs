/*
 * Sends a time request and hands the callback the server's time, or null on failure; ServerTime
 * tells them apart by type.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>Asks the backend for its time.</summary>
public static class ServerTimeService
{
    public static void GetTime(ServiceEventHandler? callback, object? userData)
    {
        var caller = new ServiceRequest(callback, userData);
        BackendRoad.Send("GetTime", new TimeRequest(),
            result => caller.Complete(ServiceTypes.GetTime, result.Time),
            _ => caller.Fail(ServiceTypes.GetTime, null));
    }
}
