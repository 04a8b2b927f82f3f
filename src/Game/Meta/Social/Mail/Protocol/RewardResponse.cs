using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer with the reward mail.</summary>
public sealed class RewardResponse : CodedResponse<RewardList>;
