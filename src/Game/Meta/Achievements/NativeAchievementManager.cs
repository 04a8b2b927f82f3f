using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Mirrors achievements to the device's own service, and opens that service's view of them.</summary>
public static class NativeAchievementManager
{
    public static bool pIsUserSignedIn { get; private set; }

    public static void SignIn(Action? onSuccess, Action? onFail)
    {
        VTDebug.Log("Before initialize");
        VTDebug.Log("Inside SignIn");
        pIsUserSignedIn = DeviceTrophyCase.SignIn();
        if (pIsUserSignedIn)
        {
            VTDebug.Log("native signIn success");
            VTDebug.Log("User Name " + PlayerInfo.pDisplayName);
            VTDebug.Log("User Id " + PlayerInfo.pPlayerId);
            onSuccess?.Invoke();
        }
        else
        {
            VTDebug.Log("native signIn Failed");
            onFail?.Invoke();
        }
    }

    public static void ReportAchievement(string achievementId, double progress)
    {
        if (pIsUserSignedIn)
        {
            DeviceTrophyCase.Report(achievementId, progress);
        }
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

    private static void ShowAndroidAchievement() =>
        Say(string.Format(UIAchievementMain.GetString(AchievementTextType.DEVICE_TROPHIES), DeviceTrophyCase.Earned.Length));

    private static void ShowErrorMessage() => Say(UIAchievementMain.GetString(AchievementTextType.LOGIN_FAILED));

    private static void Say(string text) => UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", null, "DummyMessage");
}
