using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

/// <summary>The backend calls on chests. Each fails with no detail.</summary>
public static class MysteryChestService
{
    /// <summary>Answers with a <see cref="ResultTablesResult"/>.</summary>
    public static void GetRandomResultTables(List<string> tableIds, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        var request = new FunctionRequest("GetRandomResultTables", new { Tables = WireJson.Write(tableIds) });
        BackendRoad.Call<ResultTablesResult>("GetRandomResultTables", request,
            result => caller.Complete(ServiceTypes.GetRandomResultTables, result),
            _ => caller.Fail(ServiceTypes.GetRandomResultTables, null));
    }

    /// <summary>
    /// Answers with an <see cref="OpenedChest"/> whose items and currencies, those in packs too, are already in the
    /// inventory and the balances. Taking the chest itself out of the inventory is left to the caller.
    /// </summary>
    public static void OpenChestInstance(
        string chestInstanceId, string? keyItemInstanceId, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        var chest = PlayerInfo.Inventory.GetItemByInstanceID(chestInstanceId);
        if (chest == null || CatalogManager.GetItem(chest.ItemId)?.Container == null)
        {
            MainThread.Post(() => caller.Fail(ServiceTypes.OpenMysteryChest, null));
            return;
        }

        var request = new FunctionRequest("UnlockContainerInstance", new
        {
            playFabId = PlayerInfo.pPlayerId,
            containerItemInstanceId = chestInstanceId,
            KeyItemInstanceId = keyItemInstanceId,
        });
        BackendRoad.Call<OpenedChest>(new("OpenChestInstance", "OnOpenMysteryChestSuccess", "OnOpenMysteryChestFailed"), request,
            opened =>
            {
                if (opened != null)
                {
                    Apply(opened, chest.ItemId);
                }

                caller.Complete(ServiceTypes.OpenMysteryChest, opened);
            },
            _ => caller.Fail(ServiceTypes.OpenMysteryChest, null));
    }

    private static void Apply(OpenedChest opened, string source)
    {
        if (opened.UnlockedWithItemInstanceId is { } key)
        {
            PlayerInfo.Inventory.RemoveItem(key);
        }

        PlayerInfo.Inventory.AddItems(opened.GrantedItems);
        PlayerInfo.UpdateCurrencyInfo(opened.VirtualCurrency, replace: false);
        AnalyticAgent.VirtualCurrencyUpdateEvent(opened.VirtualCurrency, source);
    }
}
