using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer about one other player.</summary>
public sealed class FriendDetailsResponse : CodedResponse<FriendDetailsInfo>;
