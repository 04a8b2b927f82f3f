namespace WQZoo.Social;

/// <summary>The answer with the friendship chest's progress.</summary>
public sealed class FriendshipChestResponse : ChestResponse<FriendshipChestInfo>;
