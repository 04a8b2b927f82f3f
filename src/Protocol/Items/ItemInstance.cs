using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>One thing that a player owns, with its persistent state as custom data.</summary>
public sealed class ItemInstance
{
    public string ItemInstanceId { get; set; } = "";
    public string ItemId { get; set; } = "";
    public string CatalogVersion { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string? ItemClass { get; set; }

    /// <summary>The values that the server holds.</summary>
    public Dictionary<string, string> CustomData { get; set => field = value ?? []; } = [];

    /// <summary>The instance id of the pack or chest that this item came in.</summary>
    public string? BundleParent { get; set; }

    /// <summary>On a pack, the instance ids of what came in it.</summary>
    public List<string>? BundleContents { get; set; }

    public int? RemainingUses { get; set; }
    public int? UsesIncrementedBy { get; set; }
    public string? UnitCurrency { get; set; }
    public int UnitPrice { get; set; }
    public DateTime? PurchaseDate { get; set; }
    public DateTime? Expiration { get; set; }
    public string? Annotation { get; set; }

    /// <summary>Values set in the game that the server has not confirmed yet.</summary>
    [JsonIgnore]
    public Dictionary<string, string> ModifiedAttributes { get; } = [];

    /// <summary>Keys removed in the game that the server has not confirmed yet.</summary>
    [JsonIgnore]
    public List<string> RemovedAttributes { get; } = [];

    public bool HasAttribute(string key) => ModifiedAttributes.ContainsKey(key) || CustomData.ContainsKey(key);

    /// <summary>
    /// The pending value, else the confirmed one; the default when it is empty or no <typeparamref name="T"/>.
    /// </summary>
    public T GetAttribute<T>(string key, T defaultValue) =>
        AttributeText.Read(ModifiedAttributes.GetValueOrDefault(key) ?? CustomData.GetValueOrDefault(key), defaultValue);

    /// <summary>Sets a pending value, in the form of <see cref="AttributeText"/>. It overrides a pending removal.</summary>
    public void SetAttribute(string key, object value)
    {
        ModifiedAttributes[key] = AttributeText.Write(value);
        RemovedAttributes.Remove(key);
    }

    /// <summary>Removes a value here at once, and on the server with the next save.</summary>
    public void RemoveAttribute(string key)
    {
        ModifiedAttributes.Remove(key);
        CustomData.Remove(key);
        if (!RemovedAttributes.Contains(key))
        {
            RemovedAttributes.Add(key);
        }
    }

    /// <summary>Null when the item has no state, or an unreadable one.</summary>
    public UserItemState? GetUserItemState() =>
        WireJson.TryRead(CustomData.GetValueOrDefault(ItemKeys.State), out UserItemState? state) ? state : null;

    /// <summary>Takes over a state that the server has decided; nothing becomes pending.</summary>
    public void SetUserItemState(UserItemState state)
    {
        ModifiedAttributes.Remove(ItemKeys.State);
        CustomData[ItemKeys.State] = WireJson.Write(state);
    }
}
