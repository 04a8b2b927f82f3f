namespace WQZoo.Social;

/// <summary>What UIScanQRCode keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIScanQRCodeState : WorldSystem
{
    public UIScanQRCode? Instance { get; set; }
}
