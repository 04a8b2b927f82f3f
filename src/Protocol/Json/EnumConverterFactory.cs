/*
 * Lets System.Text.Json handle every enum type: the factory builds a closed Converter by
 * reflection for the type requested. Values are written as numbers but dictionary keys as names.
 * Names are read back in any case.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>Writes an enumeration as its number and reads it from a number or a name.</summary>
internal sealed class EnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

    private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        /// <summary>
        /// A number is converted without checking that the enum defines it, so callers can receive
        /// a value that has no name.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? (T)Enum.ToObject(type, reader.GetInt64()) : Parse(reader.GetString());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Parse(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        /// <summary>
        /// Null or an unknown name throws JsonException, but digits parse too, so "2" gives the
        /// value numbered 2.
        /// </summary>
        private static T Parse(string? text) =>
            Enum.TryParse(text, ignoreCase: true, out T value) ? value : throw new JsonException($"Not a {typeof(T).Name}.");
    }
}
