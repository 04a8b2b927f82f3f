using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One thing that a chest may hold, with its count.</summary>
public sealed class RewardItemWidget : UIButton
{
    public MysteryChestItemData pMysteryChestItemData { get; private set; } = null!;

    /// <summary>It is a candidate of a draw, and not certain.</summary>
    public bool pIsRandomReward { get; private set; }

    public int pTotalCurrencyCount => CountOf(pMysteryChestItemData);

    /// <summary>A pack of currency counts as its amount; of several currencies, as the last one's.</summary>
    public static int CountOf(MysteryChestItemData entry) =>
        entry.Count * (entry.pCatalogItem?.Bundle?.Currencies is { Count: > 0 } amounts ? amounts.Values.Last() : 1);

    public void Init(MysteryChestItemData data, bool isRandomReward)
    {
        (pMysteryChestItemData, pIsRandomReward) = (data, isRandomReward);
        pText = Amounts.Format(pTotalCurrencyCount);
        pSprite = null;
        if (data.pCatalogItem?.ItemImageUrl is { } picture)
        {
            SetImage(picture);
        }
    }
}
