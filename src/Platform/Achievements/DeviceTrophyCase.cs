using System.Globalization;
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

    /// <summary>Adds steps to an achievement that counts in steps, and gives back its new count.</summary>
    public static int Increment(string trophyId, int steps)
    {
        int count = Preferences.GetInt(EarnedKey + "." + trophyId, 0) + steps;
        Preferences.SetInt(EarnedKey + "." + trophyId, count);
        return count;
    }

    /// <summary>Keeps a board's best score on this device.</summary>
    public static long ReportScore(string boardId, long score)
    {
        long best = Math.Max(score, long.Parse(Preferences.GetString("DeviceBoards." + boardId, "0"), CultureInfo.InvariantCulture));
        Preferences.SetString("DeviceBoards." + boardId, best.ToString(CultureInfo.InvariantCulture));
        return best;
    }

    public static void Report(string trophyId, double percent)
    {
        if (percent >= Whole)
        {
            Preferences.SetString(EarnedKey, string.Join(',', Earned.Union([trophyId])));
        }
    }
}
