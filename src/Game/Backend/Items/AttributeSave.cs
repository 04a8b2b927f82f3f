using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// One save of an item's pending changes: one value, every value, or only the removals. It is itself the request it
/// sends, and it confirms exactly what it sent, so later changes stay pending. The zoo saves each of its animals and
/// pens this way every half minute, so a save makes no more than itself and its two callbacks.
/// </summary>
[JsonConverter(typeof(Writer<AttributeSave>))]
internal sealed class AttributeSave : CustomDataRequest, ILateRequest
{
    private readonly ItemInstance mItem;
    private readonly Values mValues;
    private readonly string? mKey;
    private readonly ServiceEventHandler? mHandler;
    private readonly object? mUserData;
    private bool mBatched;

    /// <summary>Whether the request has left, and so holds what was sent.</summary>
    private bool mSent;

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
        // Only its own caller, if it has one, looks at what the save answered.
        InventoryService.SendCustomData(
            this, OnSaveAttributeEventHandler, null, batchCall, logsBatchFailures: true, readsAnswer: mHandler != null);
    }

    /// <summary>Runs when the request leaves, so that a batched save cannot overwrite a newer direct one.</summary>
    object ILateRequest.Make()
    {
        (string, string)? one = mValues == Values.One && mItem.ModifiedAttributes.TryGetValue(mKey!, out string? value)
            ? (mKey!, value) : null;
        Take(PlayerInfo.pPlayerId, mItem, one, all: mValues == Values.All);
        mSent = true;
        return this;
    }

    private void OnSaveAttributeEventHandler(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (mBatched)
        {
            InventoryService.LogBatchFailure(serviceType, type, response, userData);
        }

        if (type == ServiceEventType.COMPLETE && mSent)
        {
            Confirm();
        }

        mHandler?.Invoke(serviceType, type, response, mUserData);
    }

    private void Confirm()
    {
        if (One is { } one)
        {
            Confirm(one.Key, one.Value);
        }

        if (Data is { } values)
        {
            foreach (var (key, value) in values)
            {
                Confirm(key, value);
            }
        }

        if (KeysToRemove is { Count: > 0 } removals)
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
