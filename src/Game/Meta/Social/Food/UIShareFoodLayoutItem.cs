using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>A friend's row on the food page.</summary>
public sealed class UIShareFoodLayoutItem : WaitingPlayerRow
{
    private SceneObject m_FoodShared = null!;
    private UIButton m_SendFoodButton = null!;

    public static void UpdateSendButton(bool foodShared, UIWidget sendButton)
    {
        sendButton.pText = SocialMainLocalization.GetString(foodShared ? SocialMain.Sent : SocialMain.Send);
        sendButton.pState = foodShared ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
    }

    public override void SetValues(FriendDetailsInfo player)
    {
        base.SetValues(player);
        FoodShared(player.timeRemainingForNextFoodShare);
    }

    /// <summary>With time left, the row is marked shared and counts down to the next gift; without, it may send.</summary>
    public void FoodShared(int timeLeft)
    {
        ShowWait(timeLeft, m_FoodShared);
        UpdateSendButton(timeLeft > 0, m_SendFoodButton);
    }

    public void SendFoodToThisFriend(int foodItemsCount)
    {
        UISocialManager._Instance!.pSocialShareFoodDialogController.ShowShareFoodDialog(
            foodItemsCount, pFriendName, [pFriendID], sendFoodToAll: false);
        VTDebug.Log("Share Food Request Sent for ID: " + pFriendID);
    }
}
