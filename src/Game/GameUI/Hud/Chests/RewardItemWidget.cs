using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One thing that a chest may hold, with its count.</summary>
public sealed class RewardItemWidget : UIButton
{
    /// <summary>Where the picture and the count are shown; the entry itself when a scene names none.</summary>
    public UIWidget? m_RewardImg;
    public UIWidget? m_ItemCountWidget;

    /// <summary>It is a candidate of a draw, and not certain.</summary>
    public bool _IsRandomReward;

    public MysteryChestItemData pMysteryChestItemData { get; private set; } = null!;

    public bool pIsRandomReward => _IsRandomReward;

    public UIWidget pItemCountWidget => m_ItemCountWidget != null ? m_ItemCountWidget : this;

    private UIWidget pRewardImg => m_RewardImg != null ? m_RewardImg : this;

    public int pTotalCurrencyCount => CountOf(pMysteryChestItemData);

    /// <summary>A pack of currency counts as its amount; of several currencies, as the last one's.</summary>
    public static int CountOf(MysteryChestItemData entry) =>
        entry.Count * (entry.pCatalogItem?.Bundle?.Currencies is { Count: > 0 } amounts ? amounts.Values.Last() : 1);

    public void Init(MysteryChestItemData data)
    {
        pMysteryChestItemData = data;
        SetReward(data.ItemId, pRewardImg, pTotalCurrencyCount);
    }

    /// <summary>Shows the count, and the picture of the catalogue item <paramref name="rewardContentId"/> on the image.</summary>
    public void SetReward(string? rewardContentId, UIWidget uImage, int itemCount)
    {
        pItemCountWidget.pText = Amounts.Format(itemCount);
        uImage.pSprite = null;
        if (CatalogManager.GetItem(rewardContentId)?.ItemImageUrl is { } picture)
        {
            ResourceManager.LoadAssetFromBundle(picture, ResourceLoadedEvent, typeof(Texture), inUserData: uImage);
        }
    }

    /// <summary>A picture that arrives is shown on the image it was asked for.</summary>
    public void ResourceLoadedEvent(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Texture texture && userData is UIWidget image && image != null)
        {
            image.pSprite = Sprite.From(texture);
        }
    }

    public Sprite? GetSprite() => pRewardImg.pSprite;
}
