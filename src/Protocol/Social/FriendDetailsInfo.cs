namespace WildQuarters.Protocol;

/// <summary>Another player as this one sees them. Dates are seconds since 1970, waits are seconds.</summary>
public sealed class FriendDetailsInfo
{
    public bool newRequest;
    public string name = "";
    public string friendPlayFabId = "";
    public string profilePicture = "";
    public int zuvErRank;

    /// <summary>A <see cref="FriendStatus"/>.</summary>
    public int status;

    public int timeRemainingForNextHelp;
    public int requestSentDate;
    public int lastFoodSentDate;
    public int timeRemainingForNextFoodShare;
    public int lastHelpedDate;

    /// <summary>A <see cref="FriendListType"/>, or 0 for a player in no list.</summary>
    public int type;

    public override string ToString() =>
        $"ID: {friendPlayFabId}, Name: {name}, Level: {zuvErRank}, Notified: {newRequest}, "
        + $"Time Left: {timeRemainingForNextHelp}, Invite Sent: {status}";
}
