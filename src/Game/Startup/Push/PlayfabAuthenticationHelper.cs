/*
 * Logs the player in with the device's unique id and reports the outcome through two events.
 * LoginWithDeviceId chooses the identity kind by platform, and LogIn sends the request and raises
 * OnLoginSuccess or OnLoginFailure. Callers should subscribe before they log in, as an outcome is
 * not kept for later subscribers.
 */
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>The login by device id of the developers' test scene.</summary>
public sealed class PlayfabAuthenticationHelper
{
    public event Action<LoginResult>? OnLoginSuccess;
    public event Action<BackendError>? OnLoginFailure;

    public void LoginWithDeviceId()
    {
        string platform = PlatformUtil.GetCurrentPlatformFolder();
        VTDebug.Log("Application runtime platform: " + platform);
        if (PlatformUtil.IsAndroid())
        {
            VTDebug.Log("Logging in with Android DeviceID");
            LogIn(IdentityKind.AndroidDevice);
        }
        else if (PlatformUtil.IsiOS())
        {
            VTDebug.Log("Logging in with IOS DeviceID");
            LogIn(IdentityKind.IosDevice);
        }
        else
        {
            // Neither event is raised here, so a caller waiting for one on another platform, such
            // as a desktop, hears nothing.
            VTDebug.LogError($"Platform {platform} not supported!");
        }
    }

    private void LogIn(IdentityKind device) => BackendClient.Send(
        new IdentityLoginRequest(device, MobileUtil.GetUniqueID()),
        result =>
        {
            VTDebug.Log("Successfully Logged in with DeviceID");
            OnLoginSuccess?.Invoke(result);
        },
        error =>
        {
            VTDebug.LogError("Playfab Login Failed:" + error.Message);
            OnLoginFailure?.Invoke(error);
        });

    /// <summary>Makes helpers; none is kept as a default.</summary>
    public static class Factory
    {
        public static PlayfabAuthenticationHelper Create() => new();
    }
}
