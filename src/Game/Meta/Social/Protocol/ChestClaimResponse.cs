namespace WQZoo.Social;

/// <summary>The answer to the claim of a chest.</summary>
public sealed class ChestClaimResponse : ChestResponse<ChestClaimData>;
