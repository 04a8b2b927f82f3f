/*
 * Keeps a settable flag for friend rewards in the mailbox. ResetRewardBools leaves it as it is, so
 * clear it through the property.
 */
namespace WQZoo.WorldWatch;

public sealed class WorldWatchRewardHandler : Component
{
    public static WorldWatchRewardHandler? pInstance { get; set; }
    public bool pIsFriendRewardInMailBox { get; set; }
    public void SetGlobalRewardInfo(bool val) { }
    public void ResetRewardBools() { }
}
