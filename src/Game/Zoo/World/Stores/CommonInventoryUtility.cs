/*
 * Reads the attributes kept on an inventory item, changes them in memory and sends them to the web
 * service. Attribute lookups go through GetItemAttributePair, where ListOf makes sure the lookup
 * list exists first. SetItemAttribute changes only the object in hand, so SaveItemAttribute has to
 * follow for the service to learn of it. A null item is allowed: lookups find no pair, and writes
 * do nothing.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace WQZoo;

/// <summary>Reads and writes the attributes of items in the web services' common inventory.</summary>
public static class CommonInventoryUtility
{
    public static string GetAssetPath(this UserItemData? userItem) => userItem?.Item.AssetName ?? "";

    /// <summary>
    /// Null covers a missing item, missing attributes and an unknown key alike, so callers cannot
    /// tell these apart.
    /// </summary>
    public static Pair? GetItemAttributePair(this UserItemData? userItemData, string attributeKey) =>
        ListOf(userItemData?.UserItemAttributes)?.FindByKey(attributeKey);

    public static DateTime? GetAttributeUpdateDate(this UserItemData? userItemData, string attributeKey) =>
        userItemData.GetItemAttributePair(attributeKey)?.UpdateDate;

    public static DateTime GetAttributeUpdateDate(this UserItemData? userItemData, string attributeKey, DateTime defaultDate) =>
        userItemData.GetAttributeUpdateDate(attributeKey) ?? defaultDate;

    public static bool HasItemAttribute(this UserItemData? userItemData, string key) =>
        userItemData.GetItemAttributePair(key) != null;

    /// <summary>
    /// The type of defaultValue picks the parser, and defaultValue is also the answer when a
    /// vector's text is missing or cannot be read.
    /// </summary>
    public static T GetItemAttribute<T>(this UserItemData? userItemData, string key, T defaultValue)
    {
        string? text = userItemData.GetItemAttributePair(key)?.PairValue;
        if (defaultValue is Vector3)
        {
            // The cast goes through object because the compiler cannot know that T is Vector3
            // here.
            return text != null && Util.GetVector3FromString(text, out var vector) ? (T)(object)vector : defaultValue;
        }

        return AttributeText.Read(text, defaultValue);
    }

    /// <summary>An empty value changes nothing. Nothing is sent.</summary>
    public static void SetItemAttribute(this UserItemData? userItemData, string key, string? value)
    {
        if (userItemData != null && !string.IsNullOrEmpty(value))
        {
            // An item without attributes gets a new PairData of its own, so the result cannot be
            // null.
            var attributes = ListOf(userItemData.UserItemAttributes ??= new PairData())!;
            attributes.SetValue(key, value);
            attributes.PrepareArray();
        }
    }

    public static void SaveItemAttribute(
        this UserItemData? userItemData, ServiceEventHandler? saveEventHandler, object? userData)
    {
        if (userItemData != null)
        {
            var attributes = userItemData.UserItemAttributes ?? new PairData();
            // The inventory's own entry is pointed at the same PairData before the request goes
            // out, so it does not wait for the answer. When no entry has this ID, the assignment
            // is skipped and the request is still sent.
            CommonInventoryData.pInstance.FindItemByUserInventoryID(userItemData.UserInventoryID)?.UserItemAttributes =
                attributes;
            CommonInventoryService.SetCommonInventoryAttribute(
                userItemData.UserInventoryID, attributes, saveEventHandler, userData);
        }
    }

    /// <summary>How long the state lasts; 0 when its rule does not say.</summary>
    public static float GetPeriod(this ZUVoriv.Item.ItemState itemState) =>
        itemState.Rule?.Criterias?.OfType<ItemStateCriteriaLength>().FirstOrDefault()?.Period ?? 0;

    /// <summary>Attributes come from the service as an array, and are looked up through a list made from it.</summary>
    private static PairData? ListOf(PairData? attributes)
    {
        // Only a missing list is built; one that exists is used as it is. Null attributes do not
        // match the pattern and come back as null.
        if (attributes is { pPairList: null })
        {
            attributes.Init();
        }

        return attributes;
    }
}
