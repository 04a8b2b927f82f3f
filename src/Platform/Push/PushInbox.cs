using System.Security.Cryptography;

namespace WildQuarters.Platform;

/// <summary>Stands in for a push service by asking our own server for the player's notifications now and then.</summary>
public sealed class PushInbox : WorldSystem
{
    private const float PollSeconds = 15;

    private float mNextPoll = float.PositiveInfinity;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public static PushInbox Current => World.Current.Get<PushInbox>();

    /// <summary>Tells, on a later frame, whether notifications can be had; when they can, a token follows.</summary>
    public void Open(Action<PushAvailability> opened) => MainThread.Post(() =>
    {
        bool hasServer = Application.Settings.ContainsKey("ServerAddress");
        opened(hasServer ? PushAvailability.Available : PushAvailability.NoServer);
        if (hasServer)
        {
            TokenReceived?.Invoke(RandomNumberGenerator.GetHexString(64));
            mNextPoll = Time.RealNow + PollSeconds;
        }
    });

    protected override void EndFrame()
    {
        if (Time.RealNow >= mNextPoll && BackendClient.IsLoggedIn)
        {
            mNextPoll = float.PositiveInfinity;
            BackendClient.Send(new NotificationsRequest(), Deliver, OnPollFailed);
        }
    }

    private void Deliver(NotificationsResult result)
    {
        mNextPoll = Time.RealNow + PollSeconds;
        result.Messages.ForEach(message => MessageReceived?.Invoke(message));
    }

    private void OnPollFailed(BackendError error)
    {
        mNextPoll = Time.RealNow + PollSeconds;
        Log.Warning("Notifications could not be fetched. " + error.Report());
    }
}
