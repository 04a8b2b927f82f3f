using ZUVoriv.Service;

namespace ZUVoriv.Store;

/// <summary>Fetches stores from the web services.</summary>
public static class StoreService
{
    public const string GET_STORE = "GetStore";
    public const string PARAM_GET_STORE_REQUEST = "getStoreRequest";

    /// <summary>Answers with a <see cref="GetStoreResponse"/>.</summary>
    public static void GetStore(int[] storeIDs, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mItemStoreURL, GET_STORE, callback, userData);
        request.AddParam(PARAM_GET_STORE_REQUEST, Util.ProcessSendObject(new GetStoreRequest { StoreIDs = storeIDs }));
        ServiceCall<GetStoreResponse>.Create(request).DoGet();
    }
}
