namespace WildQuarters.Protocol;

/// <summary>How a field mission of either kind stands. The content id is its chest.</summary>
public sealed record GlobalMissionData(
    int missionId, string missionName, int progress, int maxProgress, bool userContribution, string contentId)
{
    public bool IsComplete() => maxProgress != 0 && progress >= maxProgress;
}
