namespace WildQuarters.Protocol;

/// <summary>The statistics that are rank tracks. Title data holds each one's thresholds under the same name.</summary>
public static class RankType
{
    public const string ZuvER = "ZuvER";
    public const string PassPoints = "PassPoints";

    /// <summary>One more than the position of the last threshold that the points reach; 0 when they reach none.</summary>
    /// <remarks>Every change of points asks it, so it makes nothing to search with.</remarks>
    public static int RankOf(int points, List<int> thresholds)
    {
        int last = thresholds.Count - 1;
        while (last >= 0 && points < thresholds[last])
        {
            last--;
        }

        return last + 1;
    }
}
