using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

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

    /// <summary>A message with holes is written out only when the request is refused, not every time a rule holds.</summary>
    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        [InterpolatedStringHandlerArgument(nameof(condition))] ref RefusalText message,
        int code = InvalidInput)
    {
        if (!condition)
        {
            throw new Refusal(code, message.ToStringAndClear());
        }
    }

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        [InterpolatedStringHandlerArgument(nameof(condition))] ref RefusalText message,
        BackendErrorCode code) => Unless(condition, ref message, (int)code);

    /// <summary>The text of a refusal, formatted as the language's own interpolated strings are, if it is needed.</summary>
    [InterpolatedStringHandler]
    public ref struct RefusalText
    {
        private DefaultInterpolatedStringHandler mText;

        public RefusalText(int literalLength, int formattedCount, bool condition, out bool isNeeded)
        {
            isNeeded = !condition;
            mText = isNeeded ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => mText.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => mText.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => mText.AppendFormatted(value, format);

        public string ToStringAndClear() => mText.ToStringAndClear();
    }
}
