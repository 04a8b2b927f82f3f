using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace WildQuarters.Server;

/// <summary>
/// An item's custom data changed in its stored record, without reading the record into an item: the zoo saves every item
/// so twice a minute. What is stored is what reading the item, changing its values and writing it would store, to the
/// byte: each member is written as the item's own would be, and the values keep the order that a map gives them. A record
/// of another form (members in another order or case, say) is read into an item and written out first, as a save does.
/// One is kept for each thread; it is used inside the database's turn, from reading a record to storing it.
/// </summary>
internal sealed class CustomDataEdit : IRecordReader, IWrittenRecord, ItemFunctions.IValues, IDisposable
{
    /// <summary>The item's members in the order they are written; none when one of them is of a form not read here.</summary>
    private static readonly Member[]? mMembers = MembersOf(WireJson.Options.GetTypeInfo(typeof(ItemInstance)));

    private static readonly int mIdMember =
        mMembers == null ? -1 : Array.FindIndex(mMembers, member => member is { Kind: Kind.Text, Name.Value: nameof(ItemInstance.ItemInstanceId) });

    [ThreadStatic]
    private static CustomDataEdit? tKept;

    private readonly ArrayBufferWriter<byte> mWritten = new();
    private readonly Utf8JsonWriter mWriter;

    /// <summary>Every text read and set, unescaped, one after another; the slots and entries say where each lies.</summary>
    private char[] mText = new char[1024];
    private int mTextLength;
    private Slot[] mSlots = [];

    /// <summary>The custom data, as a map holds it: a removed entry's place is taken by the next new key, the last freed first.</summary>
    private Text[] mEntryKeys = new Text[16];
    private Text[] mEntryValues = new Text[16];
    private int mEntries;
    private readonly Stack<int> mFreed = new();

    /// <summary>The entries of the list members, one after another; a list's slot says where its own begin.</summary>
    private Text[] mListed = new Text[4];
    private int mListedCount;

    private CustomDataEdit() =>
        mWriter = new Utf8JsonWriter(mWritten, new JsonWriterOptions { Encoder = WireJson.Options.Encoder });

    /// <summary>Values that the edit holds.</summary>
    public int Count => mEntries - mFreed.Count;

    /// <summary>The item's id as its record holds it, the given text when it is the same.</summary>
    public string? IdAs(string? sent)
    {
        var id = mSlots[mIdMember].Value;
        return id.IsNull ? null
            : sent != null && Span(id).SequenceEqual(sent) ? sent
            : new string(Span(id));
    }

    /// <summary>The record as it is now, after <see cref="Write"/>.</summary>
    public ReadOnlySpan<byte> Json => mWritten.WrittenSpan;

    /// <summary>Null when the edit cannot be used for this build's items: then items are read and written whole.</summary>
    public static CustomDataEdit? Kept() => mIdMember < 0 ? null : tKept ??= new CustomDataEdit();

    /// <summary>Takes the record in; false when there is none to edit (a record of JSON null).</summary>
    public bool Read(ReadOnlySpan<byte> json)
    {
        if (TryRead(json))
        {
            return true;
        }

        if (JsonSerializer.Deserialize<ItemInstance>(json, WireJson.Options) is not { } item)
        {
            return false;
        }

        mWritten.ResetWrittenCount();
        mWriter.Reset(mWritten);
        JsonSerializer.Serialize(mWriter, item, WireJson.Options);
        mWriter.Flush();
        return TryRead(mWritten.WrittenSpan)
            ? true
            : throw new InvalidOperationException("An item written out could not be read back for an edit.");
    }

    /// <summary>The writer holds no more than memory; a thread's edit lives as long as the thread.</summary>
    public void Dispose() => mWriter.Dispose();

    public void Remove(string key)
    {
        int entry = Find(key);
        if (entry >= 0)
        {
            mEntryKeys[entry] = Text.Free;
            mFreed.Push(entry);
        }
    }

    /// <summary>As a map's indexer: a value in place for a key it holds, else a new entry.</summary>
    public void Set(string key, string value)
    {
        int entry = Find(key);
        if (entry < 0)
        {
            if (!mFreed.TryPop(out entry))
            {
                entry = mEntries++;
                Grow(ref mEntryKeys, mEntries);
                Grow(ref mEntryValues, mEntries);
            }

            mEntryKeys[entry] = Append(key);
        }

        mEntryValues[entry] = Append(value);
    }

    /// <summary>Writes the record out, each member as the serializer writes an item's.</summary>
    public void Write()
    {
        mWritten.ResetWrittenCount();
        mWriter.Reset(mWritten);
        mWriter.WriteStartObject();
        for (int i = 0; i < mMembers!.Length; i++)
        {
            var member = mMembers[i];
            var slot = mSlots[i];
            mWriter.WritePropertyName(member.Name);
            switch (member.Kind)
            {
                case Kind.Text:
                    WriteText(slot.Value);
                    break;
                case Kind.Number when !slot.IsNull:
                    mWriter.WriteNumberValue(slot.Number);
                    break;
                case Kind.Time when !slot.IsNull:
                    mWriter.WriteStringValue(slot.Time);
                    break;
                case Kind.Texts when !slot.IsNull:
                    mWriter.WriteStartArray();
                    for (int n = 0; n < slot.Number; n++)
                    {
                        WriteText(mListed[slot.Value.Start + n]);
                    }

                    mWriter.WriteEndArray();
                    break;
                case Kind.Values:
                    mWriter.WriteStartObject();
                    for (int n = 0; n < mEntries; n++)
                    {
                        if (!mEntryKeys[n].IsFree)
                        {
                            mWriter.WritePropertyName(Span(mEntryKeys[n]));
                            WriteText(mEntryValues[n]);
                        }
                    }

                    mWriter.WriteEndObject();
                    break;
                default:
                    mWriter.WriteNullValue();
                    break;
            }
        }

        mWriter.WriteEndObject();
        mWriter.Flush();
    }

    /// <summary>Reads a record of exactly the form written: every member once, in order, with its name as written.</summary>
    private bool TryRead(ReadOnlySpan<byte> json)
    {
        mTextLength = 0;
        mEntries = 0;
        mListedCount = 0;
        mFreed.Clear();
        Grow(ref mSlots, mMembers!.Length);
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            for (int i = 0; i < mMembers.Length; i++)
            {
                var member = mMembers[i];
                if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals(member.Raw)
                    || !reader.Read() || !TryReadValue(ref reader, member, out mSlots[i]))
                {
                    return false;
                }
            }

            // Anything after the record's end fails to read, as it fails the serializer.
            return reader.Read() && reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private bool TryReadValue(ref Utf8JsonReader reader, Member member, out Slot slot)
    {
        slot = new Slot { Value = Text.Null, IsNull = reader.TokenType == JsonTokenType.Null };
        if (slot.IsNull)
        {
            return member.Kind is Kind.Text || (member.Nullable && member.Kind is not Kind.Values);
        }

        switch (member.Kind)
        {
            case Kind.Text when reader.TokenType == JsonTokenType.String:
                slot.Value = Append(ref reader);
                return true;
            case Kind.Number when reader.TokenType == JsonTokenType.Number:
                return reader.TryGetInt32(out slot.Number);
            case Kind.Time when reader.TokenType == JsonTokenType.String:
                return reader.TryGetDateTime(out slot.Time);
            case Kind.Texts when reader.TokenType == JsonTokenType.StartArray:
                slot.Value = new Text(mListedCount, 0);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                    {
                        return false;
                    }

                    Grow(ref mListed, mListedCount + 1);
                    mListed[mListedCount++] = reader.TokenType == JsonTokenType.Null ? Text.Null : Append(ref reader);
                    slot.Number++;
                }

                return true;
            case Kind.Values when reader.TokenType == JsonTokenType.StartObject:
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = Append(ref reader);
                    if (!reader.Read() || reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null)
                        || Find(Span(key)) >= 0)
                    {
                        return false;
                    }

                    Grow(ref mEntryKeys, mEntries + 1);
                    Grow(ref mEntryValues, mEntries + 1);
                    mEntryKeys[mEntries] = key;
                    mEntryValues[mEntries++] = reader.TokenType == JsonTokenType.Null ? Text.Null : Append(ref reader);
                }

                return true;
            default:
                return false;
        }
    }

    private void WriteText(Text text)
    {
        if (text.IsNull)
        {
            mWriter.WriteNullValue();
        }
        else
        {
            mWriter.WriteStringValue(Span(text));
        }
    }

    private int Find(ReadOnlySpan<char> key)
    {
        for (int n = 0; n < mEntries; n++)
        {
            if (!mEntryKeys[n].IsFree && Span(mEntryKeys[n]).SequenceEqual(key))
            {
                return n;
            }
        }

        return -1;
    }

    private ReadOnlySpan<char> Span(Text text) => mText.AsSpan(text.Start, text.Length);

    /// <summary>The token's text, unescaped as the serializer reads it.</summary>
    private Text Append(ref Utf8JsonReader reader)
    {
        Grow(ref mText, mTextLength + reader.ValueSpan.Length);
        int length = reader.CopyString(mText.AsSpan(mTextLength));
        var text = new Text(mTextLength, length);
        mTextLength += length;
        return text;
    }

    private Text Append(string value)
    {
        Grow(ref mText, mTextLength + value.Length);
        value.CopyTo(mText.AsSpan(mTextLength));
        var text = new Text(mTextLength, value.Length);
        mTextLength += value.Length;
        return text;
    }

    private static void Grow<T>(ref T[] kept, int length)
    {
        if (kept.Length < length)
        {
            Array.Resize(ref kept, Math.Max(length, kept.Length * 2));
        }
    }

    private static Member[]? MembersOf(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || WireJson.Options.DefaultIgnoreCondition != default
            || type.OnSerializing != null || type.OnDeserialized != null || type.PolymorphismOptions != null)
        {
            return null;
        }

        var members = new List<Member>();
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider?.GetCustomAttributes(typeof(JsonIgnoreAttribute), true) is [JsonIgnoreAttribute
                {
                    Condition: JsonIgnoreCondition.Always,
                }])
            {
                continue;
            }

            var underlying = Nullable.GetUnderlyingType(property.PropertyType);
            Kind? kind = (underlying ?? property.PropertyType) switch
            {
                var t when t == typeof(string) => Kind.Text,
                var t when t == typeof(int) => Kind.Number,
                var t when t == typeof(DateTime) => Kind.Time,
                var t when t == typeof(List<string>) => Kind.Texts,
                var t when t == typeof(Dictionary<string, string>) => Kind.Values,
                _ => null,
            };
            if (kind == null || property.CustomConverter != null || property.ShouldSerialize != null
                || property.IsExtensionData || property.NumberHandling != null || !property.Name.All(char.IsAsciiLetterOrDigit))
            {
                return null;
            }

            members.Add(new Member(
                JsonEncodedText.Encode(property.Name, WireJson.Options.Encoder), Encoding.UTF8.GetBytes(property.Name),
                kind.Value, underlying != null || !property.PropertyType.IsValueType));
        }

        return [.. members];
    }

    private enum Kind
    {
        Text,
        Number,
        Time,
        Texts,
        Values,
    }

    private sealed record Member(JsonEncodedText Name, byte[] Raw, Kind Kind, bool Nullable);

    /// <summary>Where a text lies in the kept characters; a start of -1 is null, -2 a freed entry.</summary>
    private readonly record struct Text(int Start, int Length)
    {
        public static readonly Text Null = new(-1, 0);
        public static readonly Text Free = new(-2, 0);

        public bool IsNull => Start == -1;
        public bool IsFree => Start == -2;
    }

    /// <summary>A member's value: a text (or where a list's entries start), a number (or a list's length), or a time.</summary>
    private struct Slot
    {
        public Text Value;
        public int Number;
        public DateTime Time;
        public bool IsNull;
    }
}
