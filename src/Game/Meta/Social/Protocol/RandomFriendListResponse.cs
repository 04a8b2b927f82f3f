using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer with the recommended players.</summary>
public sealed class RandomFriendListResponse : CodedResponse<RandomFriendList>;
