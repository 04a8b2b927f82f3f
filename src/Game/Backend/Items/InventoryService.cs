using System.Text.Json.Nodes;
using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

/// <summary>The backend calls on inventories and their items. Each fails with the error's message.</summary>
public static class InventoryService
{
    /// <summary>Answers with an <see cref="InventoryResult"/>.</summary>
    public static void GetUserInventory(ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.Send("GetUserInventory", new InventoryRequest(),
            result => caller.Complete(ServiceTypes.GetUserInventory, result),
            error => caller.Fail(ServiceTypes.GetUserInventory, error.Message));
    }

    /// <summary>Answers with an <see cref="InventoryResult"/> of what a visitor may see.</summary>
    public static void GetUserInventoryById(string userId, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.Call<InventoryResult>("GetUserInventoryById", new("GetUserInventoryById", new { PlayerId = userId }),
            result => caller.Complete(ServiceTypes.GetUserInventoryById, result),
            error => caller.Fail(ServiceTypes.GetUserInventoryById, error.Message));
    }

    /// <summary>Writes to the backend only; the item's own save operations also keep the local record in step.</summary>
    public static void UpdateCustomData(
        ItemInstance item, Dictionary<string, string>? data, List<string>? keysToRemove, ServiceEventHandler? handler,
        object? userData, string? playerId = null, bool batchCall = false) =>
        SendCustomData(
            new Func<object>(() => CustomDataParameters(item, data, keysToRemove, playerId)), handler, userData, batchCall);

    /// <summary>Answers with a <see cref="SetNextItemStateResult"/>, whose state the caller gives to the item.</summary>
    public static void SetNextItemState(SetNextItemStateRequest request, ServiceEventHandler? handler, object? userData) =>
        ChangeState(
            "SetNextItemState", new("setNextItemState", new { request = WireJson.Write(request) }), new(handler, userData));

    /// <summary>Pays to end the wait of the item that the parameter's "itemInstanceId" names.</summary>
    public static void SpeedupState(object parameter, ServiceEventHandler? handler, object? userData) =>
        ChangeState("SpeedupState", new("speedupItemState", parameter), new(handler, userData));

    /// <summary>
    /// Answers with a <see cref="SellItemResponse"/>. The caller takes the items out of the inventory and their rooms.
    /// </summary>
    public static void SellOrStoreItem(
        string itemInstanceId, string? roomId, List<string>? itemIdsToStore, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        var parameters = new { iid = itemInstanceId, rid = roomId, toStore = itemIdsToStore };
        BackendRoad.CallForResult<SellItemResponse>("SellOrStoreItem", new("SellOrStoreItem", parameters),
            response =>
            {
                ApplySale(response ?? new SellItemResponse());
                caller.Complete(ServiceTypes.SellItem, response);
            },
            error => caller.Fail(ServiceTypes.SellItem, error.Message));
    }

    internal static CustomDataRequest CustomDataParameters(
        ItemInstance item, Dictionary<string, string>? data, List<string>? keysToRemove, string? playerId) =>
        CustomDataRequest.Of(
            string.IsNullOrEmpty(playerId) ? PlayerInfo.pPlayerId : playerId, item.ItemInstanceId, data, keysToRemove);

    /// <param name="request">What makes the parameters as the request leaves (<see cref="ApiCallBatchManager.Made"/>).</param>
    /// <param name="logsBatchFailures">The handler logs a batched call's failure itself, as the service would.</param>
    /// <param name="readsAnswer">Whether the handler looks at what a batched call answered.</param>
    internal static void SendCustomData(
        object request, ServiceEventHandler? handler, object? userData, bool batchCall, bool logsBatchFailures = false,
        bool readsAnswer = true)
    {
        const string ServiceType = ServiceTypes.UpdateInventoryItemCustomData;
        if (batchCall)
        {
            ApiCallBatchManager.BatchCall(
                ServiceType, request, logsBatchFailures ? handler : LogBatchFailure + handler, userData, readsAnswer);
            return;
        }

        var caller = new ServiceRequest(handler, userData);
        var parameters = new FunctionRequest("UpdateUserInventoryItemCustomData", ApiCallBatchManager.Made(request));
        BackendRoad.CallForResult<JsonNode>("UpdateCustomData", parameters,
            result => caller.Complete(ServiceType, result),
            error => caller.Fail(ServiceType, error.Message));
    }

    internal static void LogBatchFailure(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (type == ServiceEventType.ERROR)
        {
            VTDebug.LogError("PlayFab OnUpdateCustomDataFailure " + response);
        }
    }

    private static void ChangeState(string operation, FunctionRequest request, ServiceRequest caller) =>
        BackendRoad.CallForResult<SetNextItemStateResult>(
            new CallLog(operation, "OnSetNextItemStateSuccess", "OnSetNextItemStateFailure"), request,
            result =>
            {
                if (result?.VirtualCurrencyResult is { } paid)
                {
                    PlayerInfo.UpdateCurrencyInfo(paid.VirtualCurrency, paid.Balance, replace: true);
                }

                caller.Complete(ServiceTypes.SetNextState, result);
            },
            error => caller.Fail(ServiceTypes.SetNextState, error.Message));

    private static void ApplySale(SellItemResponse response)
    {
        CurrencyServices.ReplaceBalances(response.VirtualCurrencyBalances, AnalyticConstants.SellItem);
        foreach (var total in response.Statistics)
        {
            if (RankManager.GetRankData(total.StatisticName) is { } track)
            {
                RankManager.UpdatePlayerXP(
                    track.Name, total.Value - track.Value, AnalyticConstants.SellItem, updateServer: false);
            }
        }
    }
}
