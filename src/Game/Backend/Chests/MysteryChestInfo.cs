namespace ZUVoriv.PlayFabServices;

/// <summary>The chest being shown, and what came out of it.</summary>
public sealed class MysteryChestInfo(CatalogItem chest)
{
    public readonly CatalogItem _MysteryChestItem = chest;

    /// <summary>Null for a chest whose rewards were granted before it was shown.</summary>
    public ItemInstance? _ItemInstance;

    public List<ItemInstance> _RewardList = [];
    public Dictionary<string, int> _VirtualCurrency = [];
}
