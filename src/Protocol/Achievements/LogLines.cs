namespace WildQuarters.Protocol;

/// <summary>How the achievement records write their lists into the log.</summary>
internal static class LogLines
{
    public static string Of<T>(IReadOnlyCollection<T> items) => items.Count == 0 ? "NULL" : string.Join("\n", items);
}
