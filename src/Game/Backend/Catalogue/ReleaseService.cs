namespace ZUVoriv.PlayFabServices;

/// <summary>Tells what releasing an animal would earn. The release itself is a sale.</summary>
public static class ReleaseService
{
    public const string ReleaseConfigTitleDataKey = ReleaseRules.SpeciesKey;
    public const string ReleaseWellnessThresholdKey = ReleaseRules.ThresholdsKey;

    private static List<ReleaseData>? mReleaseDataList;
    private static List<ReleaseWellnessThreshold>? mReleaseWellnessThresholdList;

    public static List<ReleaseData> pReleaseDataList =>
        (mReleaseDataList ??= TitleInfo.Read<List<ReleaseData>>(ReleaseConfigTitleDataKey)) ?? [];

    public static List<ReleaseWellnessThreshold> pReleaseWellnessThresholdList =>
        (mReleaseWellnessThresholdList ??= TitleInfo.Read<List<ReleaseWellnessThreshold>>(ReleaseWellnessThresholdKey)) ?? [];

    /// <summary>Amounts by currency code and by statistic name.</summary>
    public static Dictionary<string, int> GetRewards(
        string animalItemId, int level, float wellness, out float rewardMultiplier) =>
        new ReleaseRules(pReleaseDataList, pReleaseWellnessThresholdList)
            .Rewards(animalItemId, level, wellness, out rewardMultiplier);
}
