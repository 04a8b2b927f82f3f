/*
 * Pairs a chest level with the keys it requires; the printed text leaves out the chest id.
 */
namespace WildQuarters.Protocol;

/// <summary>One level of the friendship chest.</summary>
public sealed class FriendshipChestMasterInfo
{
    public int chestLevel;
    public int requiredKeyCount;
    public string chestId = "";

    public override string ToString() => $"Chest Level: {chestLevel}, Keys Required: {requiredKeyCount}";
}
