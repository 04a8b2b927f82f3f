using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer to a gift of food.</summary>
public sealed class ShareFoodResponse : CodedResponse<ShareFoodData>;
