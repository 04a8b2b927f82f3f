namespace ZUVoriv.PlayFabServices;

/// <summary>The catalogue, cached for the run.</summary>
public static class CatalogManager
{
    private static CatalogManagerState Own => World.Current.Get<CatalogManagerState>();

    /// <summary>Null until a load has brought an item; from then on it only grows.</summary>
    public static List<CatalogItem>? pCatalogItems { get => Own.CatalogItems; set => Own.CatalogItems = value; }

    public static void LoadCatalog(string? catalogId = null)
    {
        if (PlayerInfo._PlayerInfo == null)
        {
            VTDebug.LogError("Player has to be logged in to initialise store data");
            return;
        }

        CatalogService.GetCatalogItems(catalogId, OnCatalogLoaded, catalogId);
    }

    public static CatalogItem? GetItem(string? itemId, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

        // A plain loop, as the zoo's objects look their items up every frame.
        for (int i = 0; i < pCatalogItems?.Count; i++)
        {
            if (pCatalogItems[i].ItemId.Equals(itemId, comparison))
            {
                return pCatalogItems[i];
            }
        }

        return null;
    }

    public static CatalogItem? GetItem(string itemId, string catalogId) =>
        pCatalogItems?.Find(item => item.ItemId == itemId && item.CatalogVersion == catalogId);

    public static List<CatalogItem> GetItemsByCategory(string category) =>
        pCatalogItems?.FindAll(item => item.HasCategory(category)) ?? [];

    public static List<CatalogItem> GetItemsByCategory(IEnumerable<string> categories) =>
        pCatalogItems?.FindAll(item => item.HasCategory(categories)) ?? [];

    /// <summary>Whether the player's rank is too low for the item.</summary>
    public static bool IsLocked(this CatalogItem item) => item.RankId >= 1 && item.RankId > RankManager.GetRank(RankType.ZuvER);

    /// <summary>Gives each cached item the first chain of states that the title data has for it.</summary>
    public static void AttachItemStates()
    {
        var maps = TitleInfo.Read<List<ItemStatesItemMap>>(ItemStatesItemMap.TitleDataKey) ?? [];
        pCatalogItems?.ForEach(item => item.ItemStates = maps.Find(map => map.ItemId == item.ItemId)?.States ?? item.ItemStates);
    }

    private static void OnCatalogLoaded(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (response is not CatalogResult result)
        {
            VTDebug.Log("On catalog items load failed " + (response as BackendError)?.Message);
            return;
        }

        foreach (var item in result.Catalog.Where(item => GetItem(item.ItemId, item.CatalogVersion) == null))
        {
            item.Init();
            (pCatalogItems ??= []).Add(item);
        }
    }
}
