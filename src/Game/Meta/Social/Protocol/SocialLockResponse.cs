using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer about the social menu's lock.</summary>
public sealed class SocialLockResponse : CodedResponse<SocialLockInfo>;
