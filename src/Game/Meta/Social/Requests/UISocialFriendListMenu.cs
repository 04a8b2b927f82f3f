/*
 * Names WorldWatch as its dialog type, which ShowFriendInfoDialog replaces with one that fits the
 * player's status.
 */
namespace WQZoo.Social;

/// <summary>The recommended players.</summary>
public sealed class UISocialFriendListMenu : PlayerMenu
{
    protected override PlayerInfoDialogType pDialogType => PlayerInfoDialogType.WorldWatch;
}
