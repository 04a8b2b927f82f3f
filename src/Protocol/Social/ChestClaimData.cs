/*
 * Holds a chest's granted items; its debug text tells a null list from an empty one.
 */
namespace WildQuarters.Protocol;

/// <summary>What a claimed chest held.</summary>
public sealed class ChestClaimData
{
    public List<ItemInstance>? claimedRewardList;

    public override string ToString() => "Chest Claim\n" + DebugLines.Of(claimedRewardList, "Rewards List NULL");
}
