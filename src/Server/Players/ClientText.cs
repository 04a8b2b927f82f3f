using System.Diagnostics.CodeAnalysis;

namespace WildQuarters.Server;

/// <summary>The limits on the keys and values that a game may have stored.</summary>
internal static class ClientText
{
    private const int MaxKeyLength = 100;
    private const int MaxValueLength = 32_000;

    public static void Check(string key, [NotNull] string? value)
    {
        Refusal.Unless(key.Length is > 0 and <= MaxKeyLength, "A key is empty or too long.");
        Refusal.Unless(value is { Length: <= MaxValueLength }, $"The value of {key} is missing or too long.");
    }
}
