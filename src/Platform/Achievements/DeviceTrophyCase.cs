using WildQuarters.Engine;

namespace WildQuarters.Platform;

/// <summary>Stands in for the device's own achievement service: it remembers on this device which ones are earned.</summary>
public static class DeviceTrophyCase
{
    private const string EarnedKey = "DeviceTrophies";
    private const double Whole = 100;

    public static string[] Earned => Preferences.GetString(EarnedKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The service knows its user by the game's own login.</summary>
    public static bool SignIn() => BackendClient.IsLoggedIn;

    public static void Report(string trophyId, double percent)
    {
        if (percent >= Whole)
        {
            Preferences.SetString(EarnedKey, string.Join(',', Earned.Union([trophyId])));
        }
    }
}
