namespace WQZoo.Social;

/// <summary>What SocialAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class SocialAPIHandlerState : WorldSystem
{
    public SocialAPIHandler? Instance { get; set; }
    public List<Action> mInitActions { get; } = [];
}
