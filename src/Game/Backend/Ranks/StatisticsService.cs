namespace ZUVoriv.PlayFabServices;

/// <summary>The backend calls on statistics.</summary>
public static class StatisticsService
{
    /// <summary>Answers with a <see cref="StatisticsResult"/>: of these names, or of all.</summary>
    public static void GetPlayerStatistics(List<string>? names, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.Send("GetPlayerStatistics", new StatisticsRequest(names),
            result => caller.Complete(ServiceTypes.GetPlayerStatistics, result),
            _ => caller.Fail(ServiceTypes.GetPlayerStatistics, null));
    }

    /// <summary>Sends increments, and answers with a list of totals, the updated ones first.</summary>
    public static void UpdatePlayerStatistics(
        string playerId, List<StatisticValue> updates, ServiceEventHandler? handler, object? userData) =>
        CallForTotals(
            new("UpdatePlayerStatistics", new { PlayerId = playerId, Stats = WireJson.Write(updates) }),
            ServiceTypes.UpdatePlayerStatistics, new ServiceRequest(handler, userData));

    /// <summary>Answers with a list of totals.</summary>
    public static void GetPlayerStatisticsById(string playerId, ServiceEventHandler? handler, object? userData) =>
        CallForTotals(
            new("GetPlayerStatisticsById", new { PlayerId = playerId }),
            ServiceTypes.GetPlayerStatisticsById, new ServiceRequest(handler, userData));

    private static void CallForTotals(FunctionRequest request, string serviceType, ServiceRequest caller) =>
        BackendRoad.Call<StatisticsResult>(CallLog.Worded(request.FunctionName), request,
            result => caller.Complete(serviceType, result?.Statistics ?? []),
            error => caller.Fail(serviceType, error.Message));
}
