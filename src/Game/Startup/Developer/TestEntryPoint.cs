/*
 * Logs in by device id as soon as the scene starts and gathers what comes of it in one list of
 * messages, which the debug panel draws. A successful login fills in the player's id and creates
 * the push notification helper, whose tokens and notifications join that list. Clicks on the
 * submit button send a friend request, and its outcome is added there too.
 */
using ZUVoriv.UI;

namespace ZUVoriv.PlayFabServices;

/// <summary>A developer's scene for trying the login by device id, push notifications and friend requests.</summary>
public sealed class TestEntryPoint : Component, IDebugPanel
{
    private static readonly Rect LogArea = new(10, 10, 380, 500);

    /// <summary>A line the scene may show; nothing writes to it.</summary>
    public Label? notificationText;

    public UIEditBox playfabIdInputField = null!;
    public UIEditBox friendIDInput = null!;
    public UIButton submitFriendRequestButton = null!;

    private readonly PlayfabAuthenticationHelper mPlayfabAuthentication = PlayfabAuthenticationHelper.Factory.Create();
    private readonly PlayfabFriendsHelper mPlayfabFriendsHelper = PlayfabFriendsHelper.Factory.Create();
    private readonly List<string> mMessages = [];
    private IPushNotificationHelper? mPushNotificationHelper;

    public void OnDebugGui(DebugGui gui)
    {
        gui.BeginArea(LogArea);
        foreach (string message in mMessages)
        {
            gui.Label(message);
        }

        // Tested after the loop has ended, because clearing the list while it is being enumerated
        // would throw.
        if (gui.Button("Clear"))
        {
            mMessages.Clear();
        }

        gui.EndArea();
    }

    protected override void OnStart()
    {
        DebugGui.Show(this);
        GetComponent<UI.UI>()!.pEventReceiver.OnClick += OnClick;
        // Subscribed before the login is asked for, so that a success raised straight away is not
        // missed.
        mPlayfabAuthentication.OnLoginSuccess += OnLoginSuccess;
        mPlayfabAuthentication.LoginWithDeviceId();
    }

    protected override void OnDestroy()
    {
        // The helper exists only once a login has succeeded, so it may still be null here, and it
        // is disposed of only if its class is disposable.
        mPlayfabAuthentication.OnLoginSuccess -= OnLoginSuccess;
        (mPushNotificationHelper as IDisposable)?.Dispose();
    }

    private void OnLoginSuccess(LoginResult result)
    {
        playfabIdInputField.pText = result.PlayerId;
        mPushNotificationHelper = new FirebasePushNotificationsHelper();
        mPushNotificationHelper.OnTokenReceived += token => mMessages.Add("Push Notification Token Received!" + token);
        mPushNotificationHelper.OnNotificationReceived += data => mMessages.Add(WireJson.Write(data));
    }

    private void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        // The handler hears clicks from the UI as a whole, so those on other widgets are dropped
        // here.
        if (widget != submitFriendRequestButton)
        {
            return;
        }

        if (friendIDInput.pText == "")
        {
            VTDebug.LogWarning("Friend ID is Required!");
            return;
        }

        mPlayfabFriendsHelper.SendFriendRequest(
            friendIDInput.pText, () => mMessages.Add("Friend Request Sent!"),
            () => mMessages.Add("Friend Request Send Failed!"));
    }
}
