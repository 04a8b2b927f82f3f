using System.Text.Json.Nodes;

namespace WildQuarters.Protocol;

/// <summary>What a server function returned, or the error that stopped it.</summary>
public sealed class FunctionAnswer
{
    public JsonNode? Result { get; set; }
    public string? ScriptError { get; set; }
    public List<FunctionLogLine> Logs { get; set; } = [];

    /// <summary>A member of the result, or null when the result has none of that name.</summary>
    public JsonNode? Member(string name) => (Result as JsonObject)?[name];
}
