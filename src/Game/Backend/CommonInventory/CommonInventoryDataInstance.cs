using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.CommonInventory;

/// <summary>Holds the inventory of another user, or of the parent account. Until that has loaded it reads as empty.</summary>
public sealed class CommonInventoryDataInstance : ICommonInventorySlot
{
    private const int Container = CommonInventoryData.DefaultContainer;

    public CommonInventoryData? pData { get; private set; }
    public string pUserID { get; private init; } = "";
    public string pUserToken { get; private init; } = "";
    public bool pIsReady => pData != null;

    /// <summary>The current user's own id shares their inventory, and is ready at once.</summary>
    public static CommonInventoryDataInstance LoadByUserID(string userID)
    {
        var holder = new CommonInventoryDataInstance { pUserID = userID };
        if (UserInfo.pInstance?.UserID == userID)
        {
            holder.pData = CommonInventoryData.pInstance;
        }
        else
        {
            CommonInventoryService.GetCommonInventoryByUserID(userID, Container, CommonInventoryData.AnswerTo(holder), null);
        }

        return holder;
    }

    /// <summary>The token is kept for purchases; the load itself goes out under the web services' current one.</summary>
    public static CommonInventoryDataInstance LoadByToken(string token)
    {
        var holder = new CommonInventoryDataInstance { pUserToken = token.ToLowerInvariant() };
        CommonInventoryService.GetCommonInventory(Container, CommonInventoryData.AnswerTo(holder), null);
        return holder;
    }

    public UserItemData[]? GetItems(int category) => pData?.GetItems(category);

    public int GetQuantity(int itemID) => pData?.GetQuantity(itemID) ?? 0;

    public void AddPurchaseItem(int itemID, int amount = 1) => pData?.AddPurchaseItem(itemID, amount);

    public void DoPurchase(int currencyType, int storeID, Action<CommonInventoryResponse?>? callback) =>
        pData?.DoPurchase(pUserToken, currencyType, storeID, callback);

    public void Fill(CommonInventoryData loaded) => pData = loaded;
}
