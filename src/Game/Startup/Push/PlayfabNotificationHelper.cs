/*
 * Sends a push token to the backend on Android and iOS, and only logs the outcome, so callers
 * learn of neither success nor failure.
 */
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>Registers this device's push token with the backend.</summary>
public sealed class PlayfabNotificationHelper
{
    public static DefaultInstance<PlayfabNotificationHelper> Factory { get; } = new(() => new PlayfabNotificationHelper());

    public void RegisterForPushNotification(string pushNotificationToken)
    {
        string platform = PlatformUtil.GetCurrentPlatformFolder();
        // Other platforms stop here, before a request is made. A failed registration is not
        // retried; it takes another call with the token.
        if (!PlatformUtil.IsAndroid() && !PlatformUtil.IsiOS())
        {
            VTDebug.LogError($"Platform {platform} not supported.");
            return;
        }

        BackendClient.Send(
            new PushRegistrationRequest(platform, pushNotificationToken, "Push Notification Via Playfab is Working!"),
            _ => VTDebug.Log("Successfully registered for push notifications via Playfab!"),
            error => VTDebug.LogError("Failed to register push notification token! " + error.Message));
    }
}
