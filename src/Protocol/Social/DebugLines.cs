namespace WildQuarters.Protocol;

/// <summary>Writes a list into a record's debug text.</summary>
internal static class DebugLines
{
    public static string Of<T>(List<T>? items, string whenMissing) =>
        items == null ? whenMissing : string.Concat(items.Select(item => $"{item}\n"));
}
