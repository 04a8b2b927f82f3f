using System.Diagnostics.CodeAnalysis;

namespace WildQuarters.Server;

/// <summary>Thrown to turn a request down. Whatever the request had changed is undone.</summary>
public sealed class Refusal(int code, string message) : Exception(message)
{
    /// <summary>The response code for an argument that is missing.</summary>
    public const int MissingParameter = 201;

    /// <summary>The response code for an argument that makes no sense, and for a refusal with no code of its own.</summary>
    public const int InvalidInput = 213;

    public Refusal(string message)
        : this(InvalidInput, message)
    {
    }

    public Refusal(BackendErrorCode code, string message)
        : this((int)code, message)
    {
    }

    public int Code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message, int code = InvalidInput)
    {
        if (!condition)
        {
            throw new Refusal(code, message);
        }
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message, BackendErrorCode code) =>
        Unless(condition, message, (int)code);
}
