namespace WQZoo.Social;

/// <summary>The players whom the player blocked.</summary>
public sealed class UISocialBlockedRequestsMenu : PlayerMenu
{
    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.BlockedRequest;
}
