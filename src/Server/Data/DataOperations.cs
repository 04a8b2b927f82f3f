/*
 * Answers requests for the time, title data, catalogue and store offers from what the call
 * carries, changing nothing itself.
 */
namespace WildQuarters.Server;

/// <summary>Reads of what is the same for every player.</summary>
internal static class DataOperations
{
    [Operation]
    private static TimeResult GetTime(Call call, TimeRequest _) => new(call.Now);

    [Operation]
    private static TitleDataResult GetTitleData(Call call, TitleDataRequest _) => new(call.Title.Texts);

    [Operation]
    private static CatalogResult GetCatalogue(Call call, CatalogRequest request)
    {
        // Refuses a wrong version before any items are gathered.
        RequireCatalogue(request.CatalogVersion);
        return new CatalogResult([.. call.Catalogue.Items]);
    }

    [Operation]
    private static StoreResult GetStore(Call call, StoreRequest request)
    {
        RequireCatalogue(request.CatalogVersion);
        // The offers are asked of the player's pass, not taken directly from Catalogue.GetStore.
        return new StoreResult(Catalogue.Version, request.StoreId, call.Player.Pass.OffersOf(request.StoreId));
    }

    /// <summary>
    /// A missing or empty version stands for the one catalogue there is.
    /// </summary>
    private static void RequireCatalogue(string? version) =>
        Refusal.Unless(version is null or "" or Catalogue.Version, "There is no such catalogue.");
}
