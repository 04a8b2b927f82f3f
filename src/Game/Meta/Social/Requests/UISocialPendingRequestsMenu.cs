namespace WQZoo.Social;

/// <summary>The requests that the player sent.</summary>
public sealed class UISocialPendingRequestsMenu : PlayerMenu
{
    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.PendingRequest;
}
