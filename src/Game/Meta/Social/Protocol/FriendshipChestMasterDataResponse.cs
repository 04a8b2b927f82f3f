namespace WQZoo.Social;

/// <summary>The answer with the friendship chest's levels.</summary>
public sealed class FriendshipChestMasterDataResponse : ChestResponse<FriendshipChestMasterData>;
