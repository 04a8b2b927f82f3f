/*
 * Opens the store in one of two ways, chosen by GameDataConfig: as an object instantiated into the
 * current scene, or by loading the level configured for it. Load first leaves the wanted store and
 * category in UIStore's static fields, then tells OnStoreLoadInitiated which way was taken. Only
 * the in-scene way goes on to OnStoreLoadingEvent, which reports through OnStoreLoaded. Both
 * callbacks live in the current world's StoreLoaderState.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>Brings the store screen into the current scene, or switches to the store's own level.</summary>
public static class StoreLoader
{
    private static StoreLoaderState Own => World.Current.Get<StoreLoaderState>();

    public const string STORE_OBJECT_NAME = "PfUiStores";

    private const string StoreKey = "Store";
    private const string StoreSceneKey = "StoreScene";

    public static Action<bool>? OnStoreLoadInitiated
    {
        get => Own.OnStoreLoadInitiated;
        set => Own.OnStoreLoadInitiated = value;
    }
    public static Action<ResourceLoadEvent, UIStore?>? OnStoreLoaded
    {
        get => Own.OnStoreLoaded;
        set => Own.OnStoreLoaded = value;
    }

    public static void Load(string storeResource, Selection selection, UILoadOptions loadOption) =>
        Load(storeResource, selection._Store, selection._Category, loadOption);

    public static void Load(string storeResource, string storeName, string categoryName, UILoadOptions loadOption)
    {
        UIStore._EnterStoreName = storeName;
        UIStore._EnterCategoryName = categoryName;
        string path = GetStoreAssetPath(storeResource) ?? "";
        bool here = GameDataConfig.CanLoadInCurrentScene(UiType.Store, loadOption);
        // True means the current scene, false a level change. It is raised before either begins.
        OnStoreLoadInitiated?.Invoke(here);
        if (!here)
        {
            if (GameConfig.GetKeyData(StoreSceneKey) is { } level)
            {
                ResourceManager.LoadLevel(level);
            }

            return;
        }

        // The path is cut at its slashes: "root/bundle/asset" gives the bundle "root/bundle" and
        // the asset "asset". A missing key becomes an empty path, which has one part and ends in
        // ERROR.
        string[] parts = path.Split('/');
        if (parts.Length < 3)
        {
            VTDebug.LogError("The store's template is not named by root, bundle and asset: " + path);
            OnStoreLoaded?.Invoke(ResourceLoadEvent.ERROR, null);
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        ResourceManager.LoadAssetFromBundle(parts[0] + "/" + parts[1], parts[2], OnStoreLoadingEvent, typeof(SceneObject));
    }

    /// <summary>
    /// The argument is a configuration key, not a path; null or empty falls back to the general
    /// store key.
    /// </summary>
    public static string? GetStoreAssetPath(string? storeID) =>
        GameConfig.GetKeyData(string.IsNullOrEmpty(storeID) ? StoreKey : storeID);

    /// <summary>Whether the screen is wider than three to two, to the nearest hundredth.</summary>
    public static bool IsWideDisplay()
    {
        if (UIManager.pInstance == null || Camera.Main == null)
        {
            return false;
        }

        // Exactly 1.5 is not wide: an aspect of 1.504 rounds to 1.5 and gives false, 1.508 rounds
        // to 1.51 and gives true.
        return Math.Round(Camera.Main.Aspect, 2, MidpointRounding.ToEven) > 1.5;
    }

    private static void OnStoreLoadingEvent(string url, ResourceLoadEvent loadEvent, float progress, object? loadedObject, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            OnStoreLoaded?.Invoke(ResourceLoadEvent.ERROR, null);
            UICursorManager.ShowExclusiveLoadingGear(false);
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE && loadedObject is SceneObject template)
        {
            SceneObject store = EngineObject.Instantiate(template);
            store.Name = STORE_OBJECT_NAME;
            // Inactive children are searched too, so a template saved with its screen switched off
            // is still found.
            OnStoreLoaded?.Invoke(ResourceLoadEvent.COMPLETE, store.GetComponentInChildren<UIStore>(includeInactive: true));
            UICursorManager.ShowExclusiveLoadingGear(false);
            // Released last, when the copy has been made from the template.
            ResourceManager.ReleaseBundleData(url);
        }
    }

    /// <summary>A store, and a tab of it, that a designer chose to open.</summary>
    public sealed class Selection
    {
        /// <summary>Name of store to open.</summary>
        public string _Store = "";

        /// <summary>Name of category to open.  Leave blank to open default category.</summary>
        public string _Category = "";
    }
}
