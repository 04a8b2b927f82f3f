namespace ZUVoriv.PlayFabServices;

/// <summary>Fetches a catalogue from the backend.</summary>
public static class CatalogService
{
    /// <summary>Answers with a <see cref="CatalogResult"/>, or with the error record.</summary>
    public static void GetCatalogItems(string? catalogId, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.Send("GetCatalogItems", new CatalogRequest(catalogId),
            result => caller.Complete(ServiceTypes.GetCatalogItems, result),
            error => caller.Fail(ServiceTypes.GetCatalogItems, error));
    }
}
