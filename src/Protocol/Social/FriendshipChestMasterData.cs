/*
 * Carries the number of keys collected beside the list of chest levels, and prints both as debug
 * text.
 */
namespace WildQuarters.Protocol;

/// <summary>Every level of the friendship chest.</summary>
public sealed class FriendshipChestMasterData
{
    public int keysCollected;
    public List<FriendshipChestMasterInfo>? chestList;

    public override string ToString() =>
        $"Keys Collected: {keysCollected}\n" + DebugLines.Of(chestList, "Friendship Chest List NULL");
}
