namespace ZUVoriv.CommonInventory;

/// <summary>Holds one container of the current user's inventory.</summary>
public sealed class UserCommonInventoryData
{
    public CommonInventoryData? pInstance { get; private set; }
    public bool pIsReady => pInstance != null;

    public void Init(int containerid) => CommonInventoryService.GetCommonInventory(
        containerid, CommonInventoryData.WhenLoaded(containerid, inventory => pInstance = inventory), null);
}
