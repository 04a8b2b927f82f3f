namespace ZUVoriv.Item;

/// <summary>Receives the contents of a bundle; null when it has none, or one of them is missing.</summary>
public delegate void ItemDataListEventHandler(List<ItemData>? items, int itemID);
