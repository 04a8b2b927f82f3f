namespace WQZoo.ZooPass;

/// <summary>What ZooPassAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class ZooPassAPIHandlerState : WorldSystem
{
    public ZooPassAPIHandler? Instance { get; set; }
}
