using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.CommonInventory;

public sealed partial class CommonInventoryData : ICommonInventorySlot
{
    CommonInventoryData? ICommonInventorySlot.pData => this;

    /// <summary>
    /// Handles every answer of the inventory's calls, by the call's name, for the slot that made it: a load fills the
    /// slot, and the other answers change the slot's inventory. The user data is the call's own record.
    /// </summary>
    public static void ProcessEvent(
        ICommonInventorySlot? instance, string type, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        var slot = instance ?? pInstance;
        switch (type)
        {
            case "GetCommonInventory" or "GetCommonInventoryByUserID":
                slot.Fill(Loaded(Answer<CommonInventoryData>("GetCommonInventoryData")));
                break;
            case "SetCommonInventory":
                slot.pData?.OnSaved(Answer<CommonInventoryResponse>("SET_INVENTORY"), (CommonInventorySaveInstance)userData!);
                break;
            case "PurchaseItems" or "SellItems" or "RedeemItems":
                slot.pData?.OnTraded(Answer<CommonInventoryResponse>(TradeLogName(type)), (Trade)userData!);
                break;
            case "UseInventory":
                ((Action<bool>)userData!)(Answer<bool>("UseCommonInventoryData"));
                break;
            case "SetCommonInventoryAttribute":
                ((Action<bool>)userData!)(Answer<bool>("SetCommonInventoryAttribute"));
                break;
        }

        T? Answer<T>(string callName)
        {
            if (serviceEvent == ServiceEvent.ERROR)
            {
                VTDebug.LogError($"WEB SERVICE CALL {callName} FAILED!!!");
                return default;
            }

            return obj is T typed ? typed : default;
        }
    }

    /// <summary>Merges a load of the current user's inventory while it still knows nothing of its own.</summary>
    void ICommonInventorySlot.Fill(CommonInventoryData loaded) => TakeLoaded(loaded);

    /// <summary>A handler that brings a call's answer to <see cref="ProcessEvent"/> for the slot.</summary>
    internal static ServiceEventHandler AnswerTo(ICommonInventorySlot? instance) =>
        (type, serviceEvent, progress, obj, userData) => ProcessEvent(instance, type, serviceEvent, progress, obj, userData);

    /// <summary>A handler for a load whose inventory goes wherever the caller keeps it.</summary>
    internal static ServiceEventHandler WhenLoaded(int containerID, Action<CommonInventoryData> loaded) =>
        AnswerTo(new LoadedInto(inventory =>
        {
            inventory.mContainerId = containerID;
            loaded(inventory);
        }));

    /// <summary>An answer's entries stand in their categories; a failed or empty load gives an empty inventory.</summary>
    private static CommonInventoryData Loaded(CommonInventoryData? answer)
    {
        var inventory = answer ?? new CommonInventoryData();
        inventory.mContainerId = DefaultContainer;
        foreach (var entry in inventory.Item ?? [])
        {
            inventory.Enter(entry);
            ItemData.AddToCache(entry.Item);
        }

        return inventory;
    }

    private static string TradeLogName(string type) => type switch
    {
        "PurchaseItems" => "PURCHASE_ITEMS",
        "SellItems" => "SELL_ITEMS",
        _ => "REDEEM_ITEMS",
    };

    /// <summary>A trade on its way: the entries that it gives up, and whom to tell.</summary>
    private sealed record Trade(int[] EntriesGivenUp, Action<CommonInventoryResponse?>? Callback);

    private sealed class LoadedInto(Action<CommonInventoryData> fill) : ICommonInventorySlot
    {
        public CommonInventoryData? pData { get; private set; }

        public void Fill(CommonInventoryData loaded)
        {
            pData = loaded;
            fill(loaded);
        }
    }
}
