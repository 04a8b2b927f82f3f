using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// A server function's answer, read on the line's thread straight from its bytes: its result goes into the caller's
/// type with no tree of JSON values made of it in between. An answer of any other form than the one the server writes
/// ({"Result": …, "ScriptError": …, "Logs": []}, each once and in that case) is read whole as it always was, and its
/// result is read when it is delivered, so every answer gives what it gave before.
/// </summary>
internal abstract class FunctionAnswerRead(FunctionAnswer answer, byte[]? body)
{
    /// <summary>The whole answer, or, when its result was read already, the answer without it.</summary>
    public FunctionAnswer Answer { get; } = answer;

    /// <summary>The answer as it came, for the log.</summary>
    public FunctionAnswer Whole => body != null && WireJson.TryRead(body, out FunctionAnswer? whole) ? whole : Answer;
}

/// <summary>What the function answered, with its result read as <typeparamref name="T"/> when the answer allowed it.</summary>
internal sealed class FunctionAnswerRead<T> : FunctionAnswerRead
{
    private static readonly AnswerReader<FunctionAnswerRead<T>> mWhole = ReadWhole;

    private static readonly AnswerReader<FunctionAnswerRead<T>> mInResult = ReadInResult;

    private FunctionAnswerRead(FunctionAnswer answer, byte[]? body, bool isRead, T? result)
        : base(answer, body) => (IsRead, Result) = (isRead, result);

    /// <summary>Whether <see cref="Result"/> holds the result; otherwise it is still to be read from the answer.</summary>
    public bool IsRead { get; }

    public T? Result { get; }

    /// <summary>Reads the result as a whole, or, with <paramref name="inResult"/>, its member "result".</summary>
    public static AnswerReader<FunctionAnswerRead<T>> Reader(bool inResult) => inResult ? mInResult : mWhole;

    private static bool ReadWhole(byte[] body, [NotNullWhen(true)] out FunctionAnswerRead<T>? read) =>
        TryRead(body, inResult: false, out read);

    private static bool ReadInResult(byte[] body, [NotNullWhen(true)] out FunctionAnswerRead<T>? read) =>
        TryRead(body, inResult: true, out read);

    internal static bool TryRead(byte[] body, bool inResult, [NotNullWhen(true)] out FunctionAnswerRead<T>? read)
    {
        if (TryReadAsWritten(body, inResult, out var scriptError, out T? result))
        {
            read = new(new FunctionAnswer { ScriptError = scriptError }, body, isRead: true, result);
            return true;
        }

        read = WireJson.TryRead(body, out FunctionAnswer? answer) ? new(answer, null, isRead: false, default) : null;
        return read != null;
    }

    /// <summary>False for anything but the form the server writes, or a result that does not read as the type.</summary>
    private static bool TryReadAsWritten(byte[] body, bool inResult, out string? scriptError, out T? result)
    {
        (scriptError, result) = (null, default);
        ReadOnlySpan<byte> json = body.AsSpan().StartsWith("\uFEFF"u8) ? body.AsSpan(3) : body;
        var reader = new Utf8JsonReader(json);
        bool sawResult = false, sawError = false, sawLogs = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (!sawResult && reader.ValueTextEquals("Result"u8))
                {
                    sawResult = true;
                    if (!reader.Read() || !(inResult ? TryReadMember(ref reader, out result) : TryReadValue(ref reader, out result)))
                    {
                        return false;
                    }
                }
                else if (!sawError && reader.ValueTextEquals("ScriptError"u8))
                {
                    sawError = true;
                    if (!reader.Read() || reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                    {
                        return false;
                    }

                    scriptError = reader.GetString();
                }
                else if (!sawLogs && reader.ValueTextEquals("Logs"u8))
                {
                    // Lines logged by the function are rare: an answer with any is read whole.
                    sawLogs = true;
                    if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray || !reader.Read()
                        || reader.TokenType != JsonTokenType.EndArray)
                    {
                        return false;
                    }
                }
                else
                {
                    return false;
                }
            }

            // Anything after the answer's object is an error that the reader throws for.
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (Exception)
        {
            // Read whole and delivered, the answer fails, or throws, as it always did, with the same words.
            return false;
        }
    }

    /// <summary>The result as a whole; a text, which may hold JSON written out, is left to the whole reading.</summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, out T? result)
    {
        result = default;
        if (reader.TokenType == JsonTokenType.String)
        {
            return false;
        }

        if (reader.TokenType != JsonTokenType.Null)
        {
            result = JsonSerializer.Deserialize<T>(ref reader, WireJson.Options);
        }

        return true;
    }

    /// <summary>The member "result" of a result that is an object of that member alone, or of no result.</summary>
    private static bool TryReadMember(ref Utf8JsonReader reader, out T? result)
    {
        result = default;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return true;
        }

        if (reader.TokenType != JsonTokenType.StartObject || !reader.Read())
        {
            return false;
        }

        if (reader.TokenType == JsonTokenType.EndObject)
        {
            return true;
        }

        return reader.ValueTextEquals("result"u8) && reader.Read() && TryReadValue(ref reader, out result)
            && reader.Read() && reader.TokenType == JsonTokenType.EndObject;
    }
}
