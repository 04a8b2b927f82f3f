namespace ZUVoriv.PlayFabServices;

/// <summary>
/// One save of an item's pending changes: one value, every value, or only the removals. It confirms exactly what it
/// sent, so later changes stay pending. The zoo saves each of its animals and pens this way every half minute, so a save
/// makes no more than itself, its two callbacks and, as it leaves, the request that it writes.
/// </summary>
internal sealed class AttributeSave
{
    private readonly ItemInstance mItem;
    private readonly Values mValues;
    private readonly string? mKey;
    private readonly ServiceEventHandler? mHandler;
    private readonly object? mUserData;
    private bool mBatched;

    /// <summary>What was sent; nothing until the request leaves.</summary>
    private CustomDataRequest? mSent;

    private AttributeSave(ItemInstance item, Values values, string? key, ServiceEventHandler? handler, object? userData) =>
        (mItem, mValues, mKey, mHandler, mUserData) = (item, values, key, handler, userData);

    private enum Values
    {
        None,
        One,
        All,
    }

    /// <summary>Sends the pending value of that key, if it still has one when the request leaves.</summary>
    public static AttributeSave OfOne(ItemInstance item, string key, ServiceEventHandler? handler, object? userData) =>
        new(item, Values.One, key, handler, userData);

    /// <summary>Sends no value: only the pending removals.</summary>
    public static AttributeSave OfRemovals(ItemInstance item, ServiceEventHandler? handler, object? userData) =>
        new(item, Values.None, null, handler, userData);

    public static AttributeSave OfAll(ItemInstance item, ServiceEventHandler? handler, object? userData) =>
        new(item, Values.All, null, handler, userData);

    public void Start(bool batchCall)
    {
        mBatched = batchCall;
        InventoryService.SendCustomData(Compose, OnSaveAttributeEventHandler, null, batchCall, logsBatchFailures: true);
    }

    /// <summary>Runs when the request leaves, so that a batched save cannot overwrite a newer direct one.</summary>
    private object Compose()
    {
        string player = PlayerInfo.pPlayerId;
        mSent = mValues switch
        {
            Values.All => CustomDataRequest.OfAll(player, mItem),
            Values.One when mItem.ModifiedAttributes.TryGetValue(mKey!, out string? value) =>
                CustomDataRequest.OfOne(player, mItem, (mKey!, value)),
            _ => CustomDataRequest.OfOne(player, mItem, null),
        };
        return mSent;
    }

    private void OnSaveAttributeEventHandler(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (mBatched)
        {
            InventoryService.LogBatchFailure(serviceType, type, response, userData);
        }

        if (type == ServiceEventType.COMPLETE && mSent is { } sent)
        {
            Confirm(sent);
        }

        mHandler?.Invoke(serviceType, type, response, mUserData);
    }

    private void Confirm(CustomDataRequest sent)
    {
        if (sent.One is { } one)
        {
            Confirm(one.Key, one.Value);
        }

        if (sent.Data is { } values)
        {
            foreach (var (key, value) in values)
            {
                Confirm(key, value);
            }
        }

        if (sent.KeysToRemove is { Count: > 0 } removals)
        {
            List<string> removed = mItem.RemovedAttributes;
            for (int i = removed.Count - 1; i >= 0; i--)
            {
                if (Holds(removals, removed[i]))
                {
                    removed.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>A value removed since it was sent stays removed; a value changed since stays pending.</summary>
    private void Confirm(string key, string value)
    {
        if (mItem.RemovedAttributes.Contains(key))
        {
            return;
        }

        mItem.CustomData[key] = value;
        if (mItem.ModifiedAttributes.GetValueOrDefault(key) == value)
        {
            mItem.ModifiedAttributes.Remove(key);
        }
    }

    private static bool Holds(IReadOnlyList<string> keys, string key)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return true;
            }
        }

        return false;
    }
}
