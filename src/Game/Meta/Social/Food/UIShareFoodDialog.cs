/*
 * Asks the player to confirm a gift of food, sends it and deals with the answer. SetValues comes
 * first, as it stores the friend ids that are sent; the amount is read from UISocialManager at the
 * moment of sending. An accepted answer updates the food balance, is reported to achievements and
 * analytics, and then closes this dialog in favour of the acknowledgement.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Asks before food is sent to one friend or to all, and sends it.</summary>
public sealed class UIShareFoodDialog : UI
{
    private Label m_ShareFoodInfo = null!;
    private UIButton m_SendFoodButton = null!;

    /// <summary>
    /// True from sending until the answer or failure arrives, so a second press cannot send the
    /// gift twice.
    /// </summary>
    private bool mIsSendingFood;

    public string[] pFriendIds { get; private set; } = [];

    public void SetValues(int foodItems, string friendName, string[] friendIds, bool sendToAll)
    {
        pFriendIds = friendIds;
        m_ShareFoodInfo.Text = SocialFriendDialogLocalization.GetString(
            sendToAll ? SocialFriendDialog.SendFoodToAll : SocialFriendDialog.SendFoodToSinglePerson, foodItems, friendName);
    }

    public void SendFoodToFriend()
    {
        if (mIsSendingFood)
        {
            return;
        }

        mIsSendingFood = true;
        (string[] friendIds, int amount) = (pFriendIds, UISocialManager._Instance!.pShareFoodItems);
        // The answer gets the ids and amount that were sent, so a SetValues call in the meantime
        // does not change what is reported.
        SocialAPIHandler.pInstance.ShareFood(friendIds, amount, answer => OnFoodSent(answer, friendIds, amount), error =>
        {
            mIsSendingFood = false;
            Answers.ShowFailure(error);
        });
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            RemoveExclusive();
            pVisible = false;
        }
        else if (widget == m_SendFoodButton)
        {
            SendFoodToFriend();
        }
    }

    private static void Report(string[] friendIds, int amount)
    {
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.OnFoodShared(friendIds);
        }

        // Each friend gets an event of their own, while the food spent is logged once for the
        // whole gift.
        Array.ForEach(friendIds, id => SocialScreens.LogFriendEvent(AnalyticEvent.FRIEND_HELPED, id));
        AnalyticAgent.LogEvent(
            AnalyticEvent.FOOD_SPENT, new Dictionary<string, object> { ["event_source"] = "Food Shared", ["amount"] = amount });
    }

    private void OnFoodSent(ShareFoodResponse answer, string[] friendIds, int amount)
    {
        mIsSendingFood = false;
        // An accepted answer without data also ends here, with no change of balance and no report.
        // The flag is already cleared, so the player can try again.
        if (!Answers.Accept(answer) || answer.responseData is not { foodAvailable: var food })
        {
            return;
        }

        // The answer holds the food that is left, so it replaces the balance instead of being
        // added to it.
        PlayerInfo.UpdateCurrencyInfo(Currency.Types.Food, food, replace: true);
        Report(friendIds, amount);
        // The dialog may be gone by now; the balance and the reports above do not depend on it.
        if (this != null && UISocialManager._Instance is { } social)
        {
            pVisible = false;
            social.pSocialShareFoodDialogController.ShowShareFoodAcknowledgeDialog(
                answer.responseCode, food, answer.responseMessage);
            social.RefreshChestReward(friendIds.Length);
            social.FetchFriendsAndFriendRequests();
        }
    }
}
