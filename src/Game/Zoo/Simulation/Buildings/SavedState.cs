namespace WQZoo;

/// <summary>Reads the record that a simulated building keeps in its item's custom data.</summary>
internal static class SavedState
{
    /// <summary>A new record when there is none, or when it is unreadable.</summary>
    public static T Read<T>(ItemInstance? item) where T : class, new()
    {
        string text = item?.GetAttribute(ItemKeys.SimulationData, "") ?? "";
        if (WireJson.TryRead(text, out T? record))
        {
            return record;
        }

        if (text.Length > 0)
        {
            VTDebug.LogWarning($"The saved state of {item?.ItemId} is unreadable: {text}");
        }

        return new T();
    }
}
