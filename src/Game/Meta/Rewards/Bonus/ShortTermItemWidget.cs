/*
 * Shows one reward chest as locked, collectable or claimed, and lets the player preview or collect
 * it. Show must come first, as it stores the reward, chest and details that OnPartClicked uses.
 * Collecting sends a claim to the server; an accepted answer updates the inventory and opens the
 * chest, whose closing refreshes the box screen.
 */
using WQZoo.Reward;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.ShortTermBonus;

/// <summary>One gift chest.</summary>
public sealed class ShortTermItemWidget : UIWidget
{
    public bool m_IsZoopass;
    public UIWidget m_BtnCollect = null!;
    public UIWidget m_BtnPreview = null!;
    public UIWidget m_Image = null!;
    public UIWidget m_Tick = null!;
    public UIWidget m_Lock = null!;

    private RewardInfo mReward = new();
    private CatalogItem? mChest;
    private List<ChestDetail>? mDetails;
    private int mLevel;

    private static UIShortTermBonus Box => UIShortTermBonus.pInstance!;

    public void Show(RewardInfo reward, List<ChestDetail>? details, int level)
    {
        (mReward, mDetails, mLevel) = (reward, details, level);
        (m_Tick.pVisible, m_Lock.pVisible, m_BtnCollect.pVisible) =
            (reward.isClaimed, !reward.isUnlocked, reward is { isUnlocked: true, isClaimed: false });
        // An id missing from the catalog leaves mChest null: the preview then does nothing, and a
        // claim still grants its items but opens no chest.
        mChest = CatalogManager.GetItem(reward.contentId);
        if (mChest is null)
        {
            VTDebug.LogError($"Catalog item with id \"{reward.contentId}\" was not found!");
        }
        else
        {
            m_Image.SetImage(mChest.ItemImageUrl);
        }
    }

    public void OnPartClicked(UIWidget part)
    {
        if (part == m_BtnCollect && !mReward.isClaimed)
        {
            Collect(mReward, mChest);
        }
        else if (part == m_BtnPreview && mChest is not null)
        {
            // Without details the level is passed as 0, whatever Show was given.
            Box.ShowChestPreview(mChest, mDetails, mDetails is null ? 0 : mLevel);
        }
    }

    private static void OnChestClosed(List<ItemInstance> items, Dictionary<string, int> currencies)
    {
        if (UIMoveToMailBoxNotification.pInstance != null)
        {
            UIMoveToMailBoxNotification.pInstance.pVisible = false;
        }

        Box.Refresh();
    }

    private void Collect(RewardInfo reward, CatalogItem? chest)
    {
        // Hidden before the request goes out, so that a second click cannot send the claim again
        // while the answer is pending.
        m_BtnCollect.pVisible = false;
        // The reward and chest are parameters, not the fields, so a late answer still applies to
        // what was claimed even if Show has since put another reward here.
        ShortTermRewardAPIHandler.pInstance.ClaimShortTermLoginBonusReward(m_IsZoopass, reward.rewardId, OnAnswer, error =>
        {
            Answers.ShowFailure(error);
            Box.Refresh();
        });

        void OnAnswer(ClaimedRewardResponse answer)
        {
            if (!Answers.Accept(answer))
            {
                // A refusal may mean that the screen is out of date, so the state is fetched anew.
                Box.GetLatestDatafromServer();
                return;
            }

            List<ItemInstance> items = answer.responseData!.claimedRewardList.rewardedItemsList;
            // Marks the local copy, which OnPartClicked checks before it collects.
            reward.isClaimed = true;
            Box.UpdateTime(answer.responseData.timeLeftToUnlock);
            Answers.TakeItems(items);
            if (chest is not null)
            {
                // The items are already in the inventory by now; the chest only presents them.
                MysteryChestManager.ShowMysteryChest(chest, OnChestClosed, items);
            }
        }
    }
}
