using System.Buffers;
using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>Checks the JSON that a client sent in one pass, without recursion, before anything binds it.</summary>
internal static class SentJson
{
    /// <summary>As deep as the serializer reads; no record of the game comes near.</summary>
    public const int MaxDepth = 64;

    private const string BrokenText = "The request holds broken text.";

    /// <summary>Refuses JSON that is malformed, too deep, or holds a text with a lone surrogate.</summary>
    public static void Check(ReadOnlySpan<byte> json)
    {
        if (ProblemOf(json) is { } problem)
        {
            throw new Refusal(BackendErrorCode.BadRequest, problem);
        }
    }

    /// <summary>For JSON that arrived written out inside a text.</summary>
    public static bool IsSound(ReadOnlySpan<byte> json) => ProblemOf(json) == null;

    private static string? ProblemOf(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            while (reader.Read())
            {
                bool isText = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName;
                if (isText && reader.ValueIsEscaped && !IsWellFormedText(ref reader))
                {
                    return BrokenText;
                }
            }

            return null;
        }
        catch (JsonException error)
        {
            return $"The request is malformed at line {error.LineNumber + 1}.";
        }
        catch (InvalidOperationException)
        {
            return BrokenText;
        }
    }

    /// <summary>
    /// The text unescaped into a borrowed buffer rather than a new string: a batch of the game's saves holds hundreds of
    /// escaped texts, its items' state written out as JSON. Unescaped, a text has no more characters than it had bytes.
    /// </summary>
    private static bool IsWellFormedText(ref Utf8JsonReader reader)
    {
        int most = reader.HasValueSequence ? checked((int)reader.ValueSequence.Length) : reader.ValueSpan.Length;
        char[] text = ArrayPool<char>.Shared.Rent(most);
        try
        {
            return SentText.IsWellFormed(text.AsSpan(0, reader.CopyString(text)));
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }
}
