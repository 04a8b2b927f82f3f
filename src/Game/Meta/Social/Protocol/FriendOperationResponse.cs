using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer to a change between two players; only its code matters.</summary>
public sealed class FriendOperationResponse : CodedResponse<object>;
