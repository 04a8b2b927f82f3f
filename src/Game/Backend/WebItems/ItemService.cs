/*
 * Asks the server for one item on each call, without a cache; ItemData.Load stands in front to
 * remember answers and share calls.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Item;

/// <summary>Fetches catalogue items from the web services.</summary>
public static class ItemService
{
    public static void Get(int itemId, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mItemStoreURL, "GetItem", callback, userData);
        request.AddParam("itemId", itemId);
        ServiceCall<ItemData>.Create(request).DoGet();
    }
}
