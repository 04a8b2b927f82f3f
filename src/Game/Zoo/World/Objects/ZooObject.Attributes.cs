using ZUVoriv.PlayFabServices;

namespace WQZoo;

// What lasts of an object is the custom data of its inventory item. Before the object is bought there is none to write to.
public partial class ZooObject
{
    public virtual T GetItemAttribute<T>(string key, T defaultValue) =>
        pItemInstance != null ? pItemInstance.GetAttribute(key, defaultValue) : defaultValue;

    /// <summary>An empty value changes nothing. Without <paramref name="save"/>, the next save carries the value.</summary>
    public virtual void SetItemAttribute(
        string key, string? value, bool save = false, ServiceEventHandler? saveEventHandler = null, object? userData = null,
        bool batchCall = false)
    {
        if (pItemInstance == null || string.IsNullOrEmpty(value))
        {
            return;
        }

        if (save)
        {
            pItemInstance.SetAttributeAndSave(key, value, saveEventHandler, userData, batchCall);
        }
        else
        {
            pItemInstance.SetAttribute(key, value);
        }
    }

    public virtual void RemoveItemAttribute(
        string key, bool save = false, ServiceEventHandler? saveEventHandler = null, object? userData = null,
        bool batchCall = false)
    {
        if (pItemInstance == null || string.IsNullOrEmpty(key))
        {
            return;
        }

        if (save)
        {
            pItemInstance.RemoveAttributeAndSave(key, saveEventHandler, userData, batchCall);
        }
        else
        {
            pItemInstance.RemoveAttribute(key);
        }
    }

    public virtual void SaveItemAttribute(ServiceEventHandler? saveEventHandler = null, object? userData = null) =>
        pItemInstance?.SaveAttributes(saveEventHandler, userData);

    /// <summary>Called when the object has just been bought.</summary>
    public virtual void SetInitialAttributes()
    {
    }
}
