namespace ZUVoriv.PlayFabServices;

/// <summary>Hands out push-notification helpers. Asking for the first one starts notifications.</summary>
public static class PushNotificationHelperFactory
{
    private static readonly DefaultInstance<IPushNotificationHelper> mHelpers = new(() => new FirebasePushNotificationsHelper());

    public static IPushNotificationHelper pDefault => mHelpers.pDefault;

    public static IPushNotificationHelper Create() => mHelpers.Create();
}
