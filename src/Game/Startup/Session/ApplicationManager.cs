using ZUVoriv.Core;
using ZUVoriv.IAP;

namespace ZUVoriv.Startup;

/// <summary>Returns to login after a long time in the background, unless an advertisement or a purchase was the cause.</summary>
public sealed class ApplicationManager : Singleton<ApplicationManager>
{
    /// <summary>Seconds in the background after which the player logs in again.</summary>
    public int m_MaxApplicationPauseDuration = 20;

    private DateTime? mApplicationPauseTime;

    private static bool pIsAwayOnPurpose =>
        (AdManager.pInstance != null && AdManager.pInstance.pIsAdShown)
        || (IAPManager.pInstance != null && IAPManager.pInstance.pPurchaseInitiated);

    protected override void OnEnable() => AdManager.OnAdOpened += ForgetPause;

    protected override void OnDisable() => AdManager.OnAdOpened -= ForgetPause;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            mApplicationPauseTime = pIsAwayOnPurpose ? mApplicationPauseTime : ServerTime.pCurrentTime;
            return;
        }

        if (ServerTime.pCurrentTime - mApplicationPauseTime > TimeSpan.FromSeconds(m_MaxApplicationPauseDuration))
        {
            Util.LoadLoginLevel(false);
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
        }

        ForgetPause();
    }

    private void ForgetPause() => mApplicationPauseTime = null;
}
