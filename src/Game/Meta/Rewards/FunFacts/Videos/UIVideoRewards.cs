/*
 * Shows what a video has paid, one row to each reward it can describe. ShowRewards replaces the
 * old rows and takes exclusive input; a click on the back or OK button gives it up and hides the
 * panel, which can then be used again.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.Reward;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Lists what a video has paid.</summary>
public class UIVideoRewards : UI
{
    private UIMenu m_RewardsMenu = null!;

    /// <summary>The picture and the word for each kind of reward. Any other kind is looked up in the catalogue.</summary>
    private List<RewardData> m_RewardData = [];

    private UIWidget m_OkButton = null!;

    public void ShowRewards(List<RewardedItem>? rewardedItems)
    {
        // An empty or null list hides the panel and returns without taking exclusive input.
        SceneObject.SetActive(rewardedItems is { Count: > 0 });
        if (rewardedItems is { Count: > 0 })
        {
            m_RewardsMenu.ClearChildren();
            rewardedItems.ForEach(AddReward);
            SetExclusive();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton || widget == m_OkButton)
        {
            RemoveExclusive();
            SceneObject.SetActive(false);
        }
    }

    private void AddReward(RewardedItem reward)
    {
        // A count of 50 with the word "Coins" reads "50 Coins". A kind that isn't listed shows its
        // catalogue name without a count, and one unknown to the catalogue too gets no row.
        if (m_RewardData.Find(kind => kind._PointType == (int)reward.rewardType) is { } kind)
        {
            AddRow($"{reward.rewardCount} {kind._Description.GetLocalizedString()}").pSprite = kind._Sprite;
        }
        else if (CatalogManager.GetItem(reward.contentId) is { } item)
        {
            ShowPicture(AddRow(item.DisplayName), item);
        }
    }

    private static void ShowPicture(UIWidget row, CatalogItem item)
    {
        if (string.IsNullOrEmpty(item.ItemImageUrl))
        {
            VTDebug.Log("iconURL is null for " + item.ItemId);
        }
        else
        {
            row.SetImage(item.ItemImageUrl);
        }
    }

    private UIWidget AddRow(string text)
    {
        UIWidget row = m_RewardsMenu.AddWidget("text");
        row.SceneObject.SetActive(true);
        row.pText = text;
        return row;
    }
}
