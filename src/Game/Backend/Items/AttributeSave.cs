namespace ZUVoriv.PlayFabServices;

/// <summary>One save of an item's pending changes. It confirms exactly what it sent, so later changes stay pending.</summary>
internal sealed class AttributeSave(ItemInstance item, Func<string, bool> includes, ServiceRequest caller)
{
    private Dictionary<string, string> mValues = [];
    private List<string> mRemovals = [];

    public void Start(bool batchCall) => InventoryService.SendCustomData(Compose, OnSaveAttributeEventHandler, null, batchCall);

    /// <summary>Runs when the request leaves, so that a batched save cannot overwrite a newer direct one.</summary>
    private object Compose()
    {
        mValues = item.ModifiedAttributes.Where(pending => includes(pending.Key)).ToDictionary();
        mRemovals = [.. item.RemovedAttributes];
        return InventoryService.CustomDataParameters(item, mValues, mRemovals, null);
    }

    private void OnSaveAttributeEventHandler(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (type == ServiceEventType.COMPLETE)
        {
            Confirm();
        }

        caller.EventDelegate?.Invoke(serviceType, type, response, caller.UserData);
    }

    private void Confirm()
    {
        foreach (var (key, value) in mValues.Where(sent => !item.RemovedAttributes.Contains(sent.Key)))
        {
            item.CustomData[key] = value;
            if (item.ModifiedAttributes.GetValueOrDefault(key) == value)
            {
                item.ModifiedAttributes.Remove(key);
            }
        }

        item.RemovedAttributes.RemoveAll(mRemovals.Contains);
    }
}
