using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace WildQuarters.Protocol;

/// <summary>The one JSON form of the game and its server: fields count, names ignore case, a vector is {x, y, z}.</summary>
public static class WireJson
{
    /// <summary>Reads exactly: a number is no text, and null fits only where the type allows it.</summary>
    public static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new VectorConverter(), new EnumConverterFactory() },
    };

    /// <summary>Reads forgivingly, as suits stored and hand-written data.</summary>
    public static readonly JsonSerializerOptions Options = new(Strict)
    {
        RespectNullableAnnotations = false,
        Converters = { new AnyTextConverter() },
    };

    private static readonly JsonSerializerOptions WithoutSecrets = new(Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { HideSecrets } },
    };

    /// <summary>Leaves out every member marked <see cref="SecretAttribute"/>.</summary>
    public static string WriteForLog(object? value) => JsonSerializer.Serialize(value, WithoutSecrets);

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    public static JsonNode? ToNode(object? value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>No text gives the type's default; malformed text throws <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Reads a value that may have been sent either as it is or written out as JSON text.</summary>
    public static T? Read<T>(JsonNode? node) => node == null ? default : (T?)Read(node, typeof(T), Options);

    public static object? Read(JsonNode node, Type type, JsonSerializerOptions options)
    {
        bool holdsJson = type != typeof(string) && node.GetValueKind() == JsonValueKind.String
            && node.ToString().AsSpan().TrimStart() is ['{' or '[', ..] or "null";
        return holdsJson ? JsonSerializer.Deserialize(node.ToString(), type, options) : node.Deserialize(type, options);
    }

    /// <summary>False when the text is absent, malformed or of another shape.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text);
            return !string.IsNullOrEmpty(text) && value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>The same for UTF-8 JSON, with or without a byte order mark before it.</summary>
    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out T? value)
    {
        ReadOnlySpan<byte> json = utf8.StartsWith("\uFEFF"u8) ? utf8[3..] : utf8;
        try
        {
            value = json.IsEmpty ? default : JsonSerializer.Deserialize<T>(json, Options);
            return value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>A text as it is, anything else as JSON.</summary>
    public static string TextOf(JsonNode node) =>
        node.GetValueKind() == JsonValueKind.String ? node.ToString() : node.ToJsonString(Options);

    private static void HideSecrets(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(each => each.AttributeProvider!.IsDefined(typeof(SecretAttribute), true)))
        {
            member.ShouldSerialize = (_, _) => false;
        }
    }
}
