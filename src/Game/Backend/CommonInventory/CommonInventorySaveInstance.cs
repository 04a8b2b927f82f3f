namespace ZUVoriv.CommonInventory;

/// <summary>
/// A save, or a trade, on its way: it is done once the items that its answer brings have loaded, and then tells its
/// caller, once.
/// </summary>
public sealed class CommonInventorySaveInstance(CommonInventoryData.InventorySaveEventHandler? saveCallback, object? saveUserData)
{
    internal CommonInventoryData.InventorySaveEventHandler? mSaveCallback = saveCallback;
    internal object? mSaveUserData = saveUserData;

    /// <summary>The items that are still loading.</summary>
    internal int mLoadItemCount;

    /// <summary>Counts one item loaded; at none left the save is done.</summary>
    internal void CountDown()
    {
        if (--mLoadItemCount <= 0)
        {
            Finish(true);
        }
    }

    internal void Finish(bool success)
    {
        var callback = mSaveCallback;
        mSaveCallback = null;
        callback?.Invoke(success, mSaveUserData);
    }
}
