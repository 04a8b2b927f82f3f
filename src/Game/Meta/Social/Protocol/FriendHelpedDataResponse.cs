namespace WQZoo.Social;

/// <summary>The answer to a help; only its code matters.</summary>
public sealed class FriendHelpedDataResponse : ChestResponse<FriendHelpedData>;
