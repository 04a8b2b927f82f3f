namespace ZUVoriv.CommonInventory;

/// <summary>Holds one container of the current user's inventory.</summary>
public sealed class UserCommonInventoryData : ICommonInventorySlot
{
    private int mContainerID;

    public CommonInventoryData? pInstance { get; private set; }
    public bool pIsReady => pInstance != null;

    CommonInventoryData? ICommonInventorySlot.pData => pInstance;

    public void Init(int containerid)
    {
        mContainerID = containerid;
        CommonInventoryService.GetCommonInventory(containerid, CommonInventoryData.AnswerTo(this), null);
    }

    /// <summary>The loaded inventory saves into this container.</summary>
    void ICommonInventorySlot.Fill(CommonInventoryData loaded)
    {
        loaded.mContainerId = mContainerID;
        pInstance = loaded;
    }
}
