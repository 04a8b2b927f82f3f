namespace ZUVoriv.CommonInventory;

/// <summary>Where the answers of an inventory's calls go: the current user's inventory, or a holder of another.</summary>
public interface ICommonInventorySlot
{
    /// <summary>The inventory that the slot holds, or none before its load has answered.</summary>
    CommonInventoryData? pData { get; }

    /// <summary>Takes a loaded inventory, which is an empty one after a failed load.</summary>
    void Fill(CommonInventoryData loaded);
}
