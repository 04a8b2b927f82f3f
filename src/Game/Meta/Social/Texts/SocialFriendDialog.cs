/*
 * Names the sentences that SocialFriendDialogLocalization.GetString looks up in the current
 * UISocialManager's strings, together with any values for the text. ShowMissionRewardDialogs, for
 * one, chooses between the plural and the singular mission description.
 */
namespace WQZoo.Social;

/// <summary>The sentences of the social dialogs.</summary>
public enum SocialFriendDialog
{
    SendRequestMsgForNonFriend,
    SendRequestMsgForAlreadyFriend,
    SendRequestMsgForAlreadySentRequest,
    ErrorMsgForWrongPlayer,
    ConfirmationMsgForRemovingFriend,
    RequestReceivedMessage,
    RequestSentMessage,
    RequestBlockMessage,
    HelpFriendMessage,
    LastHelpedInformationMessage,
    VisitZooHelpMessage,
    LastSharedFoodMessage,
    LastPlayedMessage,
    RemoveFriendMessage,
    MissionRewardWinTitle,
    MissionRewardDescriptionPlural,
    MissionRewardDescriptionSingular,
    SendFoodToAll,
    SendFoodToSinglePerson,
}
