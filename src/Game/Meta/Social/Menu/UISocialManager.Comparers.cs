/*
 * Matches friend records and random-player records by an ordinal comparison of their PlayFab ids,
 * for use in sets and LINQ calls.
 */
namespace WQZoo.Social;

// Two records of one player are the same player, whatever else they say.
public sealed partial class UISocialManager
{
    public sealed class FriendDetailsEqualityComparer : IEqualityComparer<FriendDetailsInfo>
    {
        public bool Equals(FriendDetailsInfo? x, FriendDetailsInfo? y) => x?.friendPlayFabId == y?.friendPlayFabId;

        /// <summary>
        /// Ordinal, like the == on strings in Equals, so equal ids get equal hashes; the record
        /// must carry an id.
        /// </summary>
        public int GetHashCode(FriendDetailsInfo obj) => obj.friendPlayFabId.GetHashCode(StringComparison.Ordinal);
    }

    public sealed class RandomFriendIdEqualityComparer : IEqualityComparer<RandomFriendData>
    {
        public bool Equals(RandomFriendData? x, RandomFriendData? y) => x?.playFabId == y?.playFabId;

        public int GetHashCode(RandomFriendData obj) => obj.playFabId.GetHashCode(StringComparison.Ordinal);
    }
}
