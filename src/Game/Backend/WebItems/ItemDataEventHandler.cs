namespace ZUVoriv.Item;

/// <summary>Receives a catalogue item; null when there is none of that id.</summary>
public delegate void ItemDataEventHandler(int itemID, ItemData? item, object? userData);
