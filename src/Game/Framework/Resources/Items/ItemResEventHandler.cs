namespace ZUVoriv.Resource;

/// <summary>Told that an item's resource has finished loading, with or without success.</summary>
public delegate void ItemResEventHandler(ItemResNameData resData);
