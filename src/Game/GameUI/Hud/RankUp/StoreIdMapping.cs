namespace WQZoo.ZuvERRankUp;

/// <summary>A store whose items are unlocked by rank, and what kind they are.</summary>
public sealed class StoreIdMapping
{
    public string _StoreId = "";
    public ItemType _ItemType;
}
