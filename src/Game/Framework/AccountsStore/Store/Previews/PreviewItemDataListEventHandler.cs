namespace ZUVoriv.Store;

/// <summary>Told that the records, or the whole previews, of a parent item's list have loaded.</summary>
public delegate void PreviewItemDataListEventHandler(PreviewItemDataList list, int parentItemID, bool success);
