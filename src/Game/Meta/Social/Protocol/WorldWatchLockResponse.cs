using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer about the world watch's lock.</summary>
public sealed class WorldWatchLockResponse : CodedResponse<WorldWatchLockInfo>;
