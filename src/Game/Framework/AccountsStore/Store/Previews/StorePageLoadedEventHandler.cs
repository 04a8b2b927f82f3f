namespace ZUVoriv.Store;

/// <summary>Told that a preview page is ready to show, or has failed.</summary>
public delegate void StorePageLoadedEventHandler(StorePreviewPage page, bool success);
