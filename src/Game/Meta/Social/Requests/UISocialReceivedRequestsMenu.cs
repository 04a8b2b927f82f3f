namespace WQZoo.Social;

/// <summary>The requests that wait for the player's answer.</summary>
public sealed class UISocialReceivedRequestsMenu : PlayerMenu
{
    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.ReceivedRequest;
}
