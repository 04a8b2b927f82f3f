using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The records of the reward mail.</summary>
public static class MailBoxSerializedClasses
{
    /// <summary>The answer with the reward mail.</summary>
    public sealed class RewardResponse : CodedResponse<RewardList>;
}
