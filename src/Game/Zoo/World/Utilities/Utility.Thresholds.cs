namespace WQZoo;

// Tables that turn a level into a value. Rows may stand in any order; among equal thresholds the list's order holds.
public static partial class Utility
{
    /// <summary>The value of the highest row below the level, else of the lowest row.</summary>
    public static int GetLeastValue(List<ThresholdData> thresholds, float threshold) =>
        (HighestRow(thresholds, MathF.BitDecrement(threshold)) ?? LowestRow(thresholds, float.MinValue))?._Value ?? 0;

    /// <summary>The value of the highest row that the level has reached, else 0.</summary>
    public static int GetMostValue(List<ThresholdData> thresholds, float threshold) =>
        HighestRow(thresholds, threshold)?._Value ?? 0;

    /// <summary>The value of the lowest row at or above the level.</summary>
    public static TValue? GetLeastValue<T, TValue>(List<T> thresholds, float threshold, bool lastAsDefault = false)
        where T : ThresholdData<TValue> =>
        (LowestRow(thresholds, threshold) ?? (lastAsDefault ? thresholds.LastOrDefault() : null)) is { } row
            ? row._Value
            : default;

    public static TValue? GetMostValue<T, TValue>(List<T> thresholds, float threshold) where T : ThresholdData<TValue> =>
        HighestRow(thresholds, threshold) is { } row ? row._Value : default;

    private static T? HighestRow<T>(List<T> rows, float atMost) where T : ThresholdRow
    {
        T? best = null;
        foreach (var row in rows)
        {
            best = row._Threshold <= atMost && (best == null || row._Threshold >= best._Threshold) ? row : best;
        }

        return best;
    }

    private static T? LowestRow<T>(List<T> rows, float atLeast) where T : ThresholdRow
    {
        T? best = null;
        foreach (var row in rows)
        {
            best = row._Threshold >= atLeast && (best == null || row._Threshold < best._Threshold) ? row : best;
        }

        return best;
    }
}
