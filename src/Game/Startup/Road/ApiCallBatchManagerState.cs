namespace ZUVoriv.PlayFabServices;

/// <summary>What ApiCallBatchManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class ApiCallBatchManagerState : WorldSystem
{
    public int mServiceCallIndex { get; set; }
    public List<BatchedCallData> mPendingCalls { get; } = [];
}
