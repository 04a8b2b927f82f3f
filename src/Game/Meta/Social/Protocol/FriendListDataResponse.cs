using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer with the player's four lists.</summary>
public sealed class FriendListDataResponse : CodedResponse<FriendListData>;
