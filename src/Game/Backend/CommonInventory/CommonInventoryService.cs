/*
 * Builds the requests of the common inventory and sends them with the caller's handler and user
 * data. The name given to NewRequest is the one that CommonInventoryData.ProcessEvent switches on,
 * so the two must agree. Loads go out without a signing step here, most changes go through Write,
 * which adds and signs their fields, and PurchaseItems signs for itself with the token it is
 * given.
 */
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.CommonInventory;

/// <summary>The web-service calls of the common inventory.</summary>
public static class CommonInventoryService
{
    private const string ContainerField = "ContainerId";

    public static void GetCommonInventory(int containerID, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mContentURL, "GetCommonInventory", callback, userData);
        request.AddParam(ContainerField, containerID);
        // The type argument must match what ProcessEvent expects for this call, since an object of
        // another type counts there as no answer and leaves an empty inventory.
        ServiceCall<CommonInventoryData>.Create(request).DoGet();
    }

    public static void GetCommonInventoryByUserID(
        string userID, int containerID, ServiceEventHandler? callback, object? userData)
    {
        var request = WebService.NewRequest(WebService.mContentURL, "GetCommonInventoryByUserID", callback, userData);
        request.AddParam(ContainerField, containerID);
        request.AddParam("userId", userID);
        ServiceCall<CommonInventoryData>.Create(request).DoGet();
    }

    /// <summary>
    /// ProcessEvent casts the user data of this call to CommonInventorySaveInstance, so a handler
    /// from AnswerTo needs one here.
    /// </summary>
    public static void SetCommonInventory(
        CommonInventoryRequest[] changes, int containerID, ServiceEventHandler? callback, object? userData) =>
        Write<CommonInventoryResponse>(
            WebService.NewRequest(WebService.mContentURL, "SetCommonInventory", callback, userData),
            ("commonInventoryRequestXml", Util.ProcessSendObject(changes)), (ContainerField, containerID));

    /// <summary>Buys one unit for each id listed, for the owner of the token.</summary>
    public static void PurchaseItems(
        string token, int[] itemIDs, int currencyType, int storeID, int containerID, ServiceEventHandler? callback,
        object? userData)
    {
        var request = WebService.NewRequest(WebService.mContentURL, "PurchaseItems", callback, userData);
        // Turned into text once, so that the parameter and the signature hold the same string.
        string items = Util.ProcessSendObject(itemIDs);
        // The buyer need not be the current user: a CommonInventoryDataInstance passes the token
        // it was loaded with.
        request._Params[WebService.PARAM_API_TOKEN] = token;
        request.AddParam("itemIDArrayXml", items);
        request.AddParam("currencyType", currencyType);
        request.AddParam("storeId", storeID);
        request.AddParam(ContainerField, containerID);
        // The signature takes store, items, container and currency, which is not the order of the
        // parameters above; Write signs in sending order, so it can't serve here.
        WebService.SignWithToken(request, token, storeID, items, containerID, currencyType);
        ServiceCall<CommonInventoryResponse>.Create(request).DoGet();
    }

    public static void RedeemItems(RedeemRequest redemption, ServiceEventHandler? callback, object? userData) =>
        Write<CommonInventoryResponse>(
            WebService.NewRequest(WebService.mContentURL, "RedeemItems", callback, userData),
            ("request", Util.ProcessSendObject(redemption)));

    /// <summary>
    /// Goes to the V2 address, and the container travels inside the sale instead of in a field of
    /// its own.
    /// </summary>
    public static void SellItems(SellItemsRequest sale, ServiceEventHandler? callback, object? userData) =>
        Write<CommonInventoryResponse>(
            WebService.NewRequest(WebService.mContentV2URL, "SellItems", callback, userData),
            ("sellItemsRequest", Util.ProcessSendObject(sale)));

    public static void SetCommonInventoryAttribute(
        int inventoryID, PairData pairData, ServiceEventHandler? callback, object? userData)
    {
        // PrepareArray has to run before ProcessSendObject below turns the pairs into text.
        if (pairData.pPairList != null)
        {
            pairData.PrepareArray();
        }

        Write<bool>(
            WebService.NewRequest(WebService.mContentURL, "SetCommonInventoryAttribute", callback, userData),
            ("commonInventoryID", inventoryID), ("pairxml", Util.ProcessSendObject(pairData)));
    }

    /// <summary>
    /// The answer is a plain bool, and ProcessEvent hands a failed call on as false.
    /// </summary>
    public static void UseInventory(int inventoryID, int numberOfUses, ServiceEventHandler? callback, object? userData) =>
        Write<bool>(
            WebService.NewRequest(WebService.mContentURL, "UseInventory", callback, userData),
            ("userInventoryId", inventoryID), ("numberOfUses", numberOfUses));

    /// <summary>Sends the fields and signs them, both in the order given.</summary>
    internal static void Write<T>(ServiceRequest request, params (string Name, object Value)[] fields)
    {
        foreach (var (name, value) in fields)
        {
            request.AddParam(name, value);
        }

        // Reordering a caller's fields changes the signature too: UseInventory for entry 12 and 1
        // use signs 12, then 1.
        WebService.Sign(request, [.. fields.Select(each => each.Value)]);
        ServiceCall<T>.Create(request).DoGet();
    }
}
