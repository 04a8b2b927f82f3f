/*
 * Opens the push inbox and publishes it as App, telling subscribers through OnInitialized when it
 * is ready and through OnFinalized before it is let go.
 */
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>Starts the messaging service.</summary>
public sealed class FirebaseInitializer : IDisposable
{
    public event Action? OnInitialized;
    public event Action? OnFinalized;

    public static DefaultInstance<FirebaseInitializer> Factory { get; } = new(() => new FirebaseInitializer());

    /// <summary>Null until initialised.</summary>
    public PushInbox? App { get; private set; }

    public void Initialize() => PushInbox.Current.Open(status =>
    {
        if (status != PushAvailability.Available)
        {
            VTDebug.LogError("Push notifications are off: " + status);
            return;
        }

        // Set before the event, because subscribers read App in their handlers.
        App = PushInbox.Current;
        VTDebug.Log("Push notifications are initialised");
        OnInitialized?.Invoke();
    });

    public void Dispose()
    {
        if (App != null)
        {
            // Raised while App is still set, so that handlers can unsubscribe from it; a second
            // Dispose does nothing.
            OnFinalized?.Invoke();
            App = null;
        }
    }
}
