/*
 * Describes one recommended player; lastPlayedDate counts Unix seconds, which ToString turns into
 * a local date, so 86400 prints as a day around 2 January 1970.
 */
namespace WildQuarters.Protocol;

/// <summary>A player whom the server recommends as a friend.</summary>
public sealed class RandomFriendData
{
    public string playFabId = "";
    public string profilePicture = "";
    public string name = "";
    public int zuvErRank;
    public int lastPlayedDate;

    public override string ToString() =>
        $"ID: {playFabId}, Name: {name}, Rank: {zuvErRank}, "
        + $"Date: {DateTimeOffset.FromUnixTimeSeconds(lastPlayedDate).ToLocalTime():MMM dd, yyyy}";
}
