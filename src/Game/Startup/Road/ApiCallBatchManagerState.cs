namespace ZUVoriv.PlayFabServices;

/// <summary>What ApiCallBatchManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class ApiCallBatchManagerState : WorldSystem
{
    public int ServiceCallIndex { get; set; }
    public List<BatchedCallData> PendingCalls { get; } = [];
}
