/*
 * Builds the requests for stores and starts them through ServiceCall, whose type argument names
 * the answer expected. Several stores go out as one serialized GetStoreRequest, a single store as
 * a plain id parameter. Nothing is returned: the answer goes to the callback, along with the
 * caller's userData.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Store;

/// <summary>Fetches stores from the web services.</summary>
public static class StoreService
{
    public const string GET_STORE = "GetStore";
    public const string GET_ITEMS_IN_STORE = "GetItemsInStore";
    public const string PARAM_GET_STORE_REQUEST = "getStoreRequest";
    public const string PARAM_STORE_ID = "storeId";

    /// <summary>Answers with a <see cref="GetStoreResponse"/>.</summary>
    public static void GetStore(int[] storeIDs, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mItemStoreURL, GET_STORE, callback, userData);
        // GetPopularItems is not set here, so it goes out with its default of true.
        request.AddParam(PARAM_GET_STORE_REQUEST, Util.ProcessSendObject(new GetStoreRequest { StoreIDs = storeIDs }));
        ServiceCall<GetStoreResponse>.Create(request).DoGet();
    }

    /// <summary>Answers with the <see cref="ItemsInStoreData"/> of one store.</summary>
    public static void GetItemsInStoreData(int storeId, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mItemStoreURL, GET_ITEMS_IN_STORE, callback, userData);
        request.AddParam(PARAM_STORE_ID, storeId);
        ServiceCall<ItemsInStoreData>.Create(request).DoGet();
    }
}
