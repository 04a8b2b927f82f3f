/*
 * Names the captions that SocialMainLocalization.GetString looks up through the current
 * UISocialManager, which must exist by then.
 */
namespace WQZoo.Social;

/// <summary>The social screens' captions.</summary>
public enum SocialMain
{
    WorldWatchTabName,
    RankRequired,
    AddFriend,
    InviteSent,
    Cancel,
    Cancelled,
    Unblock,
    Unblocked,
    Block,
    Blocked,
    Accept,
    Accepted,
    Reject,
    Rejected,
    Send,
    Sent,
    KeyCollected,
    FoodAlreadySent,
    ErrorSendingFood,
    SomeonesZoo,
}
