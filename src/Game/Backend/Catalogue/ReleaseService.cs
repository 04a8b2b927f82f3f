namespace ZUVoriv.PlayFabServices;

/// <summary>Tells what releasing an animal would earn. The release itself is a sale.</summary>
public static class ReleaseService
{
    private static ReleaseServiceState Own => World.Current.Get<ReleaseServiceState>();

    public const string ReleaseConfigTitleDataKey = ReleaseRules.SpeciesKey;
    public const string ReleaseWellnessThresholdKey = ReleaseRules.ThresholdsKey;

    public static List<ReleaseData> pReleaseDataList =>
        (Own.mReleaseDataList ??= TitleInfo.Read<List<ReleaseData>>(ReleaseConfigTitleDataKey)) ?? [];

    public static List<ReleaseWellnessThreshold> pReleaseWellnessThresholdList =>
        (Own.mReleaseWellnessThresholdList ??= TitleInfo.Read<List<ReleaseWellnessThreshold>>(ReleaseWellnessThresholdKey)) ?? [];

    /// <summary>Amounts by currency code and by statistic name.</summary>
    public static Dictionary<string, int> GetRewards(
        string animalItemId, int level, float wellness, out float rewardMultiplier) =>
        new ReleaseRules(pReleaseDataList, pReleaseWellnessThresholdList)
            .Rewards(animalItemId, level, wellness, out rewardMultiplier);
}
