using System.Text.RegularExpressions;

namespace WildQuarters.Protocol;

/// <summary>Works out a release reward, the same way for the game that shows it and the server that pays it.</summary>
public sealed partial class ReleaseRules(List<ReleaseData> species, List<ReleaseWellnessThreshold> thresholds)
{
    public const string SpeciesKey = "ReleaseDataList";
    public const string ThresholdsKey = "ReleaseWellnessThresholds";

    /// <summary>An animal's item id without its leading "Male" or "Female".</summary>
    public static string SpeciesOf(string itemId) => GenderWord().Replace(itemId, "");

    /// <summary>Amounts by currency code and by statistic name.</summary>
    public Dictionary<string, int> Rewards(string animalItemId, int level, float wellness, out float multiplier)
    {
        multiplier = 1;
        var rewards = new Dictionary<string, int>();
        string name = SpeciesOf(animalItemId);
        if (species.Find(entry => entry.Name == name)?.ReleaseRewards is not [.., var last] rows)
        {
            return rewards;
        }

        var row = rows.Find(each => each.Level == level) ?? last;
        multiplier = thresholds.Find(each => each.Threshold >= wellness)?.Value ?? 1;
        var amounts = (row.Currencies ?? []).Select(currency => (currency.Code, currency._Amount))
            .Concat((row.RankRewards ?? []).Select(points => (points.StatisticName, points.Value)));
        foreach (var (key, amount) in amounts)
        {
            if ((int)MathF.Floor(multiplier * amount) is >= 1 and var earned)
            {
                rewards[key] = rewards.GetValueOrDefault(key) + earned;
            }
        }

        return rewards;
    }

    [GeneratedRegex(@"^\s*(Male|Female)\s*", RegexOptions.IgnoreCase)]
    private static partial Regex GenderWord();
}
