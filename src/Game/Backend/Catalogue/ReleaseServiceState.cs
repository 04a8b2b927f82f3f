namespace ZUVoriv.PlayFabServices;

/// <summary>What ReleaseService keeps for one world, so that each world starts afresh.</summary>
internal sealed class ReleaseServiceState : WorldSystem
{
    public List<ReleaseData>? mReleaseDataList { get; set; }
    public List<ReleaseWellnessThreshold>? mReleaseWellnessThresholdList { get; set; }
}
