namespace ZUVoriv.PlayFabServices;

/// <summary>What the game listens to for push notifications.</summary>
public interface IPushNotificationHelper
{
    event Action<Dictionary<string, string>>? OnNotificationReceived;

    event Action<string>? OnTokenReceived;
}
