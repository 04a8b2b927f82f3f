using ZUVoriv.PlayFabServices;

namespace WQZoo.ZuvERRankUp;

/// <summary>A store that has arrived, with its items.</summary>
public sealed class StoreDetails
{
    public string _StoreId = "";
    public StoreResult? _GetStoreItemsResult;
}
