namespace WQZoo.Social;

/// <summary>What another player's dialog is opened for.</summary>
public enum PlayerInfoDialogType
{
    General,
    AddFriend,
    ReceivedRequest,
    PendingRequest,
    BlockedRequest,
    HelpingFriend,
    ShareFood,
    RandomFriend,
    WorldWatch,
}
