/*
 * Converts custom data values to text and back. Write picks a form by the value's runtime type;
 * Read hands the text to Parse for the wanted type and turns unreadable input into the default.
 */
using System.Globalization;
using System.Text.Json;

namespace WildQuarters.Protocol;

/// <summary>The fixed text form of values kept in custom data, whatever the player's culture.</summary>
public static class AttributeText
{
    /// <summary>
    /// DateTime is itself IConvertible, so its case must come first. The format carries no offset
    /// and Parse assumes UTC, so 13:00 local time would read back as 13:00 UTC.
    /// </summary>
    public static string Write(object value) => value switch
    {
        DateTime time => time.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture),
        IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
        _ => WireJson.Write(value),
    };

    /// <summary>An empty text, or one that is no <typeparamref name="T"/>, gives the default.</summary>
    public static T Read<T>(string? text, T defaultValue)
    {
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        try
        {
            // Unwrapping the nullable type lets DateTime? take the DateTime branch instead of
            // JSON.
            return Parse(text, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)) is T value ? value : defaultValue;
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or JsonException)
        {
            return defaultValue;
        }
    }

    private static object? Parse(string text, Type type)
    {
        // Enums are IConvertible too, but Convert.ChangeType cannot make one from text, so they
        // are handled first.
        if (type.IsEnum)
        {
            return Enum.Parse(type, text);
        }

        if (type == typeof(DateTime))
        {
            const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            return DateTime.Parse(text, CultureInfo.InvariantCulture, Utc);
        }

        return type.IsAssignableTo(typeof(IConvertible))
            ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
            : JsonSerializer.Deserialize(text, type, WireJson.Options);
    }
}
