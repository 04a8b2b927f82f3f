/*
 * Reads and writes a Vector3 as a three-member object. Reading goes through the private Parts
 * struct with the caller's options, so their number handling and name matching apply, and a member
 * left out stays 0.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>Writes a vector as an object with exactly the members x, y and z.</summary>
internal sealed class VectorConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var parts = JsonSerializer.Deserialize<Parts>(ref reader, options);
        // A number beyond float range, such as 1e39, can arrive as infinity, which must not reach
        // a position.
        bool finite = float.IsFinite(parts.X) && float.IsFinite(parts.Y) && float.IsFinite(parts.Z);
        return finite ? new Vector3(parts.X, parts.Y, parts.Z) : throw new JsonException("A vector must be finite.");
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }

    private readonly record struct Parts(float X, float Y, float Z);
}
