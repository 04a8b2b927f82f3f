using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Mirrors achievements to the device's own service, and opens that service's view of them.</summary>
public static class NativeAchievementManager
{
    private static NativeAchievementManagerState Own => World.Current.Get<NativeAchievementManagerState>();

    public static bool pIsUserSignedIn { get => Own.IsUserSignedIn; private set => Own.IsUserSignedIn = value; }

    public static void SignIn(Action? Onsuccess, Action? OnFail)
    {
        VTDebug.Log("Before initialize");
        VTDebug.Log("Inside SignIn");
        pIsUserSignedIn = DeviceTrophyCase.SignIn();
        if (pIsUserSignedIn)
        {
            VTDebug.Log("native signIn success");
            VTDebug.Log("User Name " + PlayerInfo.pDisplayName);
            VTDebug.Log("User Id " + PlayerInfo.pPlayerId);
            Onsuccess?.Invoke();
        }
        else
        {
            VTDebug.Log("native signIn Failed");
            OnFail?.Invoke();
        }
    }

    /// <summary>Tells the service how far along an achievement is, in per cent; the callback hears whether it took it.</summary>
    public static void ReportAchievement(string achievementId, double progress, Action<string, bool>? callback = null)
    {
        if (pIsUserSignedIn)
        {
            DeviceTrophyCase.Report(achievementId, progress);
        }

        callback?.Invoke(achievementId, pIsUserSignedIn);
    }

    public static void ShowAchievement()
    {
        VTDebug.Log("ShowAchievement");
        if (pIsUserSignedIn)
        {
            ShowAndroidAchievement();
        }
        else
        {
            SignIn(ShowAndroidAchievement, ShowErrorMessage);
        }
    }

    /// <summary>The device's own view of the achievements, which needs a signed-in player.</summary>
    public static void ShowAndroidAchievement()
    {
        if (pIsUserSignedIn)
        {
            ShowTrophies();
        }
    }

    /// <summary>The other kind of handheld has no view of its own here.</summary>
    public static void ShowIOSAchievement()
    {
    }

    public static void ShowErrorMessage() => Say(UIAchievementMain.GetString(AchievementTextType.LOGIN_FAILED));

    internal static void ShowTrophies() =>
        Say(string.Format(UIAchievementMain.GetString(AchievementTextType.DEVICE_TROPHIES), DeviceTrophyCase.Earned.Length));

    private static void Say(string text) => UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", null, "DummyMessage");
}
