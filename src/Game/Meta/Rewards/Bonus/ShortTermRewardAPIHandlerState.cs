namespace WQZoo.ShortTermBonus;

/// <summary>What ShortTermRewardAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class ShortTermRewardAPIHandlerState : WorldSystem
{
    public ShortTermRewardAPIHandler? Instance { get; set; }
}
