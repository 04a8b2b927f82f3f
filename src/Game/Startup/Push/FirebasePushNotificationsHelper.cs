/*
 * Bridges the push inbox to the game's events and to the backend's token registration. The
 * constructor hooks the shared initializer and starts it; once App exists, RegisterCallbacks
 * subscribes to the inbox, and tokens and messages then flow through OnToken and OnMessage.
 * Dispose undoes the subscriptions but leaves the shared initializer running.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>Passes the messaging service's notifications on to the game, and its token on to the backend.</summary>
public sealed class FirebasePushNotificationsHelper : IPushNotificationHelper, IDisposable
{
    private readonly FirebaseInitializer mFirebaseInitializer = FirebaseInitializer.Factory.pDefault;
    private readonly PlayfabNotificationHelper mPlayfabNotificationHelper = PlayfabNotificationHelper.Factory.pDefault;

    public FirebasePushNotificationsHelper()
    {
        // Subscribed before Initialize, so that the event is not missed however soon the inbox
        // opens.
        mFirebaseInitializer.OnInitialized += RegisterCallbacks;
        mFirebaseInitializer.OnFinalized += RemoveCallbacks;
        mFirebaseInitializer.Initialize();
    }

    public event Action<Dictionary<string, string>>? OnNotificationReceived;
    public event Action<string>? OnTokenReceived;

    public void Dispose()
    {
        RemoveCallbacks();
        mFirebaseInitializer.OnInitialized -= RegisterCallbacks;
        mFirebaseInitializer.OnFinalized -= RemoveCallbacks;
    }

    /// <summary>Each new helper initialises the shared service again, which must not subscribe the older ones twice.</summary>
    private void RegisterCallbacks()
    {
        // Removing a handler that is not subscribed does nothing, so this also suits the first
        // call.
        RemoveCallbacks();
        mFirebaseInitializer.App!.TokenReceived += OnToken;
        mFirebaseInitializer.App.MessageReceived += OnMessage;
    }

    private void RemoveCallbacks()
    {
        mFirebaseInitializer.App?.TokenReceived -= OnToken;
        mFirebaseInitializer.App?.MessageReceived -= OnMessage;
    }

    private void OnToken(string token)
    {
        VTDebug.Log("A push token has arrived");
        // Listeners run before the registration, so an exception from one keeps the token from
        // reaching the backend.
        OnTokenReceived?.Invoke(token);
        mPlayfabNotificationHelper.RegisterForPushNotification(token);
    }

    private void OnMessage(PushMessage message)
    {
        VTDebug.Log($"Notification {message.Id} from {message.Sender}: {WireJson.Write(message.Data)}");
        OnNotificationReceived?.Invoke(message.Data);
    }
}
