using ZUVoriv.Core;

namespace ZUVoriv.PlayFabServices;

/// <summary>The clock of all the zoo's timers: the backend's time, fetched once and advanced by real time.</summary>
public static class ServerTime
{
    private static ServerTimeState Own => World.Current.Get<ServerTimeState>();

    public static event Action<ServiceEventType>? OnServerTimeReady
    {
        add => Own.OnServerTimeReady += value;
        remove => Own.OnServerTimeReady -= value;
    }

    /// <summary>The time as it was when last set, which is when the clock starts counting from.</summary>
    public static DateTime? pServerTime
    {
        get => Own.ServerTime;
        set => (Own.ServerTime, Own.LocalTime) = (value, Time.SinceStart);
    }

    public static bool pIsReady => pServerTime.HasValue;

    public static DateTime pCurrentTime =>
        (pServerTime + (Time.SinceStart - Own.LocalTime) ?? Time.DeviceUtcNow).AddSeconds(Own.OffsetSeconds);

    public static void Init(bool inForceInit = false)
    {
        if (!pIsReady || inForceInit)
        {
            ServerTimeService.GetTime(AuthoritativeTimeEventHandler, null);
        }
    }

    public static void ResetOffsetTime() => Own.OffsetSeconds = 0;

    public static void AddOffsetTime(double seconds) => Own.OffsetSeconds += seconds;

    /// <summary>The duration's fields are years, months, days, hours, minutes and seconds.</summary>
    public static void AddOffsetTime(string duration) => AddOffsetTime(pCurrentTime.GetOffsetTime(duration));

    /// <summary>
    /// Takes the server's answer. A failure offline lets the game run on the device's time; online it leaves the clock unset,
    /// since the device's own date could be anything.
    /// </summary>
    internal static void AuthoritativeTimeEventHandler(
        string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (response is DateTime time)
        {
            pServerTime = time;
        }
        else
        {
            VTDebug.LogError("GetAuthoritaveTime Failed!");
            if (!Util.IsConnectedToWWW())
            {
                pServerTime = Time.DeviceUtcNow;
            }
        }

        Own.OnServerTimeReady?.Invoke(type);
    }
}
