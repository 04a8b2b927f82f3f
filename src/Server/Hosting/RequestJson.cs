using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>How the server reads what a client sent: a missing, doubled or mistyped member is an error.</summary>
internal static class RequestJson
{
    public static readonly JsonSerializerOptions Options = new(WireJson.Strict)
    {
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };
}
