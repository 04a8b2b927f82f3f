namespace WildQuarters.Server;

/// <summary>Lets a developer try notifications out between two players.</summary>
internal static class PushTestFunctions
{
    [ServerFunction("SendFriendRequest", DevOnly = true)]
    private static void NotifyOfFriendRequest(Call call, string recipient) =>
        call.GetPlayer(recipient).Notify(PushNotificationType.FRIEND_REQUEST);
}
