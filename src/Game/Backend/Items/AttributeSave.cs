namespace ZUVoriv.PlayFabServices;

/// <summary>One save of an item's pending changes. It confirms exactly what it sent, so later changes stay pending.</summary>
internal sealed class AttributeSave(ItemInstance item, Func<string, bool> includes, ServiceRequest caller)
{
    /// <summary>What was sent; nothing until the request leaves.</summary>
    private Dictionary<string, string>? mValues;

    private List<string>? mRemovals;

    public void Start(bool batchCall) => InventoryService.SendCustomData(Compose, OnSaveAttributeEventHandler, null, batchCall);

    /// <summary>Runs when the request leaves, so that a batched save cannot overwrite a newer direct one.</summary>
    private object Compose()
    {
        mValues = [];
        foreach (var (key, value) in item.ModifiedAttributes)
        {
            if (includes(key))
            {
                mValues.Add(key, value);
            }
        }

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
        foreach (var (key, value) in mValues ?? [])
        {
            if (item.RemovedAttributes.Contains(key))
            {
                continue;
            }

            item.CustomData[key] = value;
            if (item.ModifiedAttributes.GetValueOrDefault(key) == value)
            {
                item.ModifiedAttributes.Remove(key);
            }
        }

        if (mRemovals is { Count: > 0 } removals)
        {
            item.RemovedAttributes.RemoveAll(removals.Contains);
        }
    }
}
