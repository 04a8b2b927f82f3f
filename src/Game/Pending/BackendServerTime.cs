namespace ZUVoriv.PlayFabServices;

// Delete by hand when the real clock lands: its file name is taken by the framework clock.
public static class ServerTime { public static DateTime pCurrentTime => DateTime.UnixEpoch.AddSeconds(Time.RealNow); }
