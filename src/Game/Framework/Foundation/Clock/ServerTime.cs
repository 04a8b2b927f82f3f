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

    private static DateTime? mServerTime
    {
        get => Own.ServerTime;
        set => Own.ServerTime = value;
    }

    private static float mLocalTime
    {
        get => Own.LocalTime;
        set => Own.LocalTime = value;
    }

    private static double mOffsetSeconds
    {
        get => Own.OffsetSeconds;
        set => Own.OffsetSeconds = value;
    }

    public static bool pIsReady => mServerTime.HasValue;

    public static DateTime? pServerTime => mServerTime;

    public static DateTime pCurrentTime => mServerTime is { } baseTime
        ? AddClamped(baseTime, mOffsetSeconds + (Time.RealNow - mLocalTime))
        : AddClamped(Time.DeviceUtcNow, mOffsetSeconds);

    public static void Init(bool inForceInit = false)
    {
        if (!pIsReady || inForceInit)
            mServerTime = DateTime.MinValue;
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

    public static void ResetOffsetTime() => mOffsetSeconds = 0;

    public static void AddOffsetTime(double seconds) => mOffsetSeconds += seconds;

    /// <summary>Moves the clock by a duration written as years:months:days:hours:minutes:seconds.</summary>
    public static void AddOffsetTime(string duration) => AddOffsetTime(pCurrentTime.GetOffsetTime(duration));

    private static void SetBase(DateTime time)
    {
        mServerTime = time;
        mLocalTime = Time.RealNow;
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
