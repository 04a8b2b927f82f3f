/*
 * Holds the one set of JSON options that layout records are written and read with, so that both
 * directions agree on names.
 */
using System.Text.Json;

namespace ZUVoriv.UI.MultiResolution;

/// <summary>The JSON form of layout files: vectors are objects with lower-case members, and enumerations are numbers.</summary>
internal static class LayoutJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        IgnoreReadOnlyProperties = true,
        PropertyNamingPolicy = new LowerCaseAxes(),
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The JSON text "null" parses without error, so it is turned into the exception type that
    /// malformed text also raises.
    /// </summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("It is null.");

    private sealed class LowerCaseAxes : JsonNamingPolicy
    {
        /// <summary>
        /// "X" becomes "x", while "SizeDelta" stays as it is.
        /// </summary>
        public override string ConvertName(string name) => name.Length == 1 ? name.ToLowerInvariant() : name;
    }
}
