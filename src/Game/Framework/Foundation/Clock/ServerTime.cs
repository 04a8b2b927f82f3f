using ZUVoriv.Service;

namespace ZUVoriv.Core;

/// <summary>The framework modules' clock. Differences between readings are real durations; the dates need not be real.</summary>
public static class ServerTime
{
    public static Action<ServiceEvent>? OnServerTimeReady
    {
        get => Own.OnServerTimeReady;
        set => Own.OnServerTimeReady = value;
    }

    public static bool pIsReady => Own.ServerTime.HasValue;

    public static DateTime? pServerTime => Own.ServerTime;

    public static DateTime pCurrentTime => Own.ServerTime is { } baseTime
        ? AddClamped(baseTime, Own.OffsetSeconds + (Time.RealNow - Own.LocalTime))
        : AddClamped(Time.DeviceUtcNow, Own.OffsetSeconds);

    public static void Init(bool inForceInit = false)
    {
        if (!pIsReady || inForceInit)
            Own.ServerTime = DateTime.MinValue;
    }

    public static void AuthoritativeTimeEventHandler(
        string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        if (serviceEvent == ServiceEvent.COMPLETE && result is DateTime time)
        {
            SetBase(time);
            OnServerTimeReady?.Invoke(ServiceEvent.COMPLETE);
        }
        else if (serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
        {
            if (!Util.Util.IsConnectedToWWW())
                SetBase(Time.DeviceUtcNow);
            OnServerTimeReady?.Invoke(ServiceEvent.ERROR);
            Log.Error("GetAuthoritaveTime Failed!");
        }
    }

    public static void ResetOffsetTime() => Own.OffsetSeconds = 0;

    public static void AddOffsetTime(double seconds) => Own.OffsetSeconds += seconds;

    /// <summary>Moves the clock by a duration written as years:months:days:hours:minutes:seconds.</summary>
    public static void AddOffsetTime(string duration) => AddOffsetTime(pCurrentTime.GetOffsetTime(duration));

    private static void SetBase(DateTime time)
    {
        Own.ServerTime = time;
        Own.LocalTime = Time.RealNow;
    }

    // The base is normally the first day of the calendar, so a negative offset could leave it.
    private static DateTime AddClamped(DateTime time, double seconds)
    {
        double earliest = -Math.Floor((time - DateTime.MinValue).TotalSeconds);
        return time.AddSeconds(Math.Max(seconds, earliest));
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Action<ServiceEvent>? OnServerTimeReady { get; set; }
        public DateTime? ServerTime { get; set; }
        public float LocalTime { get; set; }
        public double OffsetSeconds { get; set; }
    }
}
