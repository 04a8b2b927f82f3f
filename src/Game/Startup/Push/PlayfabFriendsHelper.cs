/*
 * Asks the backend, through a server function, to send a friend request to another player.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>Sends the friend-request notification of the developers' test scene.</summary>
public sealed class PlayfabFriendsHelper
{
    public static DefaultInstance<PlayfabFriendsHelper> Factory { get; } = new(() => new PlayfabFriendsHelper());

    public void SendFriendRequest(string playfabID, Action? onSuccess, Action? onFailure)
    {
        var parameters = new { EventType = PlayfabEventType.FriendRequest, Recipient = playfabID };
        // The answer's content is ignored. A refused call or an unreadable answer also ends in
        // onFailure, which gets no reason; BackendRoad logs it.
        BackendRoad.Call<object>("SendFriendRequest", new("SendFriendRequest", parameters),
            _ =>
            {
                onSuccess?.Invoke();
                VTDebug.Log("Successfully sent the friend request!");
            },
            _ => onFailure?.Invoke());
    }
}
