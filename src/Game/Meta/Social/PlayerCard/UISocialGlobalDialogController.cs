/*
 * Opens the dialogs shared by several screens, fed by a server answer, by data already at hand or
 * by the catalog. Another player's details are fetched first and shown only after an accepted
 * answer, while a recommended player is shown at once from the data passed in. Both paths fill in
 * the player's values and then go through Open, which sets the buttons and details before the
 * dialog becomes visible. Mission notices are limited by a held reference, and their confirmation
 * goes to the server.
 */
using WQZoo.WorldWatch;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;
using static WQZoo.Social.SocialFriendDialog;
using static WQZoo.Social.SocialFriendDialogLocalization;

namespace WQZoo.Social;

/// <summary>The dialogs that any screen may open: another player's details, a chest's contents, a mission's reward.</summary>
public sealed class UISocialGlobalDialogController : UI
{
    public const int USER_INFO_DIALOG_CANVAS_ORDER = 40;
    public const int USER_SHAREFOOD_DIALOG_CANVAS_ORDER = 40;

    public static UISocialGlobalDialogController? _Instance => OneInstance<UISocialGlobalDialogController>.Current;

    public UISocialFriendInfoDialog m_SocialFriendInfoDialog = null!;

    private UIChestRewards? m_ChestRewards;

    private UIGenericDB? mMissionNotice;

    /// <summary>
    /// Any status but these two gives General, so an unknown status still opens a dialog instead of
    /// throwing.
    /// </summary>
    public static PlayerInfoDialogType GetDialogTypeFromStatus(int status) => status switch
    {
        FriendStatus.NOT_FRIEND_STATUS => PlayerInfoDialogType.AddFriend,
        FriendStatus.REQUEST_SENT_STATUS => PlayerInfoDialogType.PendingRequest,
        _ => PlayerInfoDialogType.General,
    };

    /// <summary>
    /// WorldWatch means "choose by status" here: with REQUEST_SENT_STATUS the dialog opens as
    /// PendingRequest. Any other type passed in is used as it stands.
    /// </summary>
    public void ShowFriendInfoDialog(string friendID, PlayerInfoDialogType dialogType) => SocialAPIHandler.pInstance.GetFriendDetails(
        friendID,
        answer =>
        {
            // The answer arrives later, when this screen may be gone, so both the screen and the
            // answer are checked. An accepted answer without data opens nothing.
            if (this.Accepts(answer) && answer.responseData is { } player)
            {
                m_SocialFriendInfoDialog.SetFriendInfoValues(player);
                Open(dialogType == PlayerInfoDialogType.WorldWatch ? GetDialogTypeFromStatus(player.status) : dialogType);
            }
        },
        SocialScreens.ShowFailure);

    public void ShowRandomFriendDialog(RandomFriendData randomFriendData)
    {
        m_SocialFriendInfoDialog.SetFriendInfoValues(randomFriendData);
        Open(PlayerInfoDialogType.RandomFriend);
    }

    /// <summary>Every poll repeats the news until it is confirmed, so one notice is enough.</summary>
    public void ShowMissionRewardDialogs(bool pIsFriendRewardInMailBox, bool pIsGlobalRewardInMailBox)
    {
        if ((pIsFriendRewardInMailBox || pIsGlobalRewardInMailBox) && mMissionNotice == null)
        {
            // Two flags choose the plural sentence, a single one the singular, whichever of the
            // two it is.
            bool both = pIsFriendRewardInMailBox && pIsGlobalRewardInMailBox;
            string text = GetString(both ? MissionRewardDescriptionPlural : MissionRewardDescriptionSingular);
            mMissionNotice = UIUtil.DisplayGenericDB(
                "PfUIGenericDB", text, GetString(MissionRewardWinTitle), SceneObject, nameof(OnRewardsOkClicked));
        }
    }

    public void OnRewardsOkClicked()
    {
        SocialAPIHandler.pInstance.ClearMissionRewardNotificationCount(
            answer => Answers.Accept(answer), SocialScreens.ShowFailure);
        // The local flags are reset without waiting for the server's answer, and only if the world
        // watch handler exists.
        if (WorldWatchRewardHandler.pInstance != null)
        {
            WorldWatchRewardHandler.pInstance.ResetRewardBools();
        }
    }

    public void GetPossibleRewardListAndPopulate(string catalogId)
    {
        if (CatalogManager.GetItem(catalogId) is not { } chest)
        {
            VTDebug.LogError("UI Chest Rewards is NULL");
        }
        else if (m_ChestRewards != null)
        {
            m_ChestRewards.Show(chest);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UISocialGlobalDialogController>.TakeIfFree(this);
    }

    private void Open(PlayerInfoDialogType dialogType)
    {
        m_SocialFriendInfoDialog.SetButtons(dialogType);
        m_SocialFriendInfoDialog.SetPlayerInfoDetails(dialogType);
        m_SocialFriendInfoDialog.pVisible = true;
    }
}
