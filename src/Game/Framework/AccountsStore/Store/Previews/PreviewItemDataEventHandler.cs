namespace ZUVoriv.Store;

/// <summary>Told that a previewed item's record, or its whole preview, has loaded or failed.</summary>
public delegate void PreviewItemDataEventHandler(PreviewItemData? previewItemData, bool success);
