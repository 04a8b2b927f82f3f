using System.Buffers;
using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>Checks the JSON that a client sent in one pass, without recursion, before anything binds it.</summary>
internal static class SentJson
{
    /// <summary>As deep as the serializer reads; no record of the game comes near.</summary>
    public const int MaxDepth = 64;

    private const string BrokenText = "The request holds broken text.";

    private static readonly JsonDocumentOptions OnceEach = new() { AllowDuplicateProperties = false, MaxDepth = MaxDepth };

    [ThreadStatic]
    private static Names? tNames;

    /// <summary>Refuses JSON that is malformed, too deep, or holds a text with a lone surrogate.</summary>
    public static void Check(ReadOnlySpan<byte> json)
    {
        if (ProblemOf(json) is { } problem)
        {
            throw new Refusal(BackendErrorCode.BadRequest, problem);
        }
    }

    /// <summary>
    /// Refuses, with a <see cref="JsonException"/>, sound JSON that holds a member twice in any one object, as a document
    /// that allows no duplicates would. The names are compared unescaped, in a buffer the thread keeps: each call of a
    /// batch of the game's saves is checked so. An object of more members than the game sends is checked by a document.
    /// </summary>
    public static void CheckOnceEach(ReadOnlySpan<byte> json)
    {
        var names = tNames is { IsLarge: false } kept ? kept : tNames = new Names();
        names.Clear();
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    names.Open();
                    break;
                case JsonTokenType.EndObject:
                    names.Close();
                    break;
                case JsonTokenType.PropertyName when !names.Add(ref reader):
                    // Many members: a document's own check, which does not compare every name with every other.
                    JsonDocument.Parse(json.ToArray(), OnceEach).Dispose();
                    return;
            }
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

    /// <summary>The unescaped names of the members of each object open, the innermost last.</summary>
    private sealed class Names
    {
        /// <summary>Beyond this many members in one object, the names are not compared one with another.</summary>
        private const int MostCompared = 32;

        /// <summary>Names longer than the game sends grow the buffer past this; it is let go rather than kept.</summary>
        private const int MostKept = 16 << 10;

        private readonly List<(int Start, int Length)> mNames = [];
        private readonly List<(int Names, int Bytes)> mOpen = [];
        private byte[] mBytes = new byte[256];
        private int mUsed;

        public bool IsLarge => mBytes.Length > MostKept;

        public void Clear()
        {
            mNames.Clear();
            mOpen.Clear();
            mUsed = 0;
        }

        public void Open() => mOpen.Add((mNames.Count, mUsed));

        public void Close()
        {
            var (names, bytes) = mOpen[^1];
            mOpen.RemoveAt(mOpen.Count - 1);
            mNames.RemoveRange(names, mNames.Count - names);
            mUsed = bytes;
        }

        /// <summary>
        /// Adds the member's name to its object's, throwing if it is there already; false when the object has more
        /// members than are compared.
        /// </summary>
        public bool Add(ref Utf8JsonReader reader)
        {
            int first = mOpen[^1].Names;
            if (mNames.Count - first >= MostCompared)
            {
                return false;
            }

            int most = reader.ValueSpan.Length;
            if (mBytes.Length - mUsed < most)
            {
                Array.Resize(ref mBytes, Math.Max(mBytes.Length * 2, mUsed + most));
            }

            var name = mBytes.AsSpan(mUsed, reader.ValueIsEscaped ? reader.CopyString(mBytes.AsSpan(mUsed)) : most);
            if (!reader.ValueIsEscaped)
            {
                reader.ValueSpan.CopyTo(name);
            }

            for (int i = first; i < mNames.Count; i++)
            {
                if (name.SequenceEqual(mBytes.AsSpan(mNames[i].Start, mNames[i].Length)))
                {
                    throw new JsonException("A member is sent twice.");
                }
            }

            mNames.Add((mUsed, name.Length));
            mUsed += name.Length;
            return true;
        }
    }
}
