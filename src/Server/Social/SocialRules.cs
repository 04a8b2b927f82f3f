namespace WildQuarters.Server;

/// <summary>The limits, waits and rewards of friendship. The chests' key counts ascend.</summary>
internal sealed record SocialRules(
    int UnlockRank, int MaxFriends, int MaxRequests, int MaxBlocked, int Recommendations,
    Dictionary<Favour, SocialRules.FavourRule> Favours, List<FriendshipChestMasterInfo> Chests)
{
    public static SocialRules Of(Call call) => call.Data.Get<SocialRules>(nameof(SocialRules));

    /// <summary>How long a favour to one friend cannot be repeated, and the keys that it earns.</summary>
    public sealed record FavourRule(int WaitHours, int Keys);
}
