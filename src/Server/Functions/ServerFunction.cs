using System.Buffers;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>
/// One entry of the function table: binds the caller's arguments before the call takes the database's turn, then runs
/// the method in the turn and shapes its answer.
/// </summary>
internal sealed class ServerFunction(MethodInfo method, ServerFunctionAttribute mark)
{
    /// <summary>Entries that a list or map argument may have, so that no call is given more work than a game sends.</summary>
    public const int MaxEntries = 1000;

    private const string CallerMember = "playFabId";

    private readonly Argument[] mArguments = [.. method.GetParameters().Skip(1).Select(Argument.Of)];

    public bool DevOnly => mark.DevOnly;

    /// <summary>
    /// Reads the arguments now from the parameters' JSON, empty for none sent; what cannot be read is refused when the
    /// work runs, as the function's answer. What an argument holds is read further by <paramref name="readFurther"/>,
    /// handed the server.
    /// </summary>
    public BoundCall Read(ReadOnlySpan<byte> parameters, GameServer server, Action<GameServer, object?>? readFurther = null)
    {
        try
        {
            (string? caller, object?[] arguments) = Bind(parameters, new Further(server, readFurther));
            return BoundCall.Of(this, caller, arguments);
        }
        catch (Refusal refusal)
        {
            return BoundCall.Answering(this, refusal);
        }
    }

    internal FunctionReply Run(Call call, string? caller, object?[] arguments)
    {
        try
        {
            // The call goes first among the method's arguments, in the place left for it.
            arguments[0] = call;
            object? value = call.Db.Attempt((Call: call, Caller: caller, Arguments: arguments, Method: method), static run =>
            {
                if (run.Caller != null)
                {
                    run.Call.RequireSelf(run.Caller);
                }

                return run.Method.Run(run.Arguments);
            });
            return new FunctionReply(WrittenJson.InForm(mark.Form, value));
        }
        catch (Refusal refusal)
        {
            return Answer(refusal);
        }
    }

    internal FunctionReply Answer(Refusal refusal)
    {
        var coded = new { responseCode = refusal.Code, responseMessage = refusal.Message };
        return mark.Form == AnswerForm.Coded
            ? new FunctionReply(WrittenJson.Of(coded))
            : new FunctionReply(null, refusal.Message, [new FunctionLogLine("Error", refusal.Message)]);
    }

    /// <summary>
    /// Read straight from the request's own JSON, with no copy of it and no document made of it: a member sent as null is
    /// taken as missing, and of members whose names differ only in case the first is read. The first place is left for
    /// the call.
    /// </summary>
    private (string? Caller, object?[] Arguments) Bind(ReadOnlySpan<byte> parameters, Further readFurther)
    {
        var members = parameters;
        if (!members.IsEmpty)
        {
            var reader = new Utf8JsonReader(members);
            reader.Read();
            Refusal.Unless(reader.TokenType is JsonTokenType.StartObject or JsonTokenType.Null, "The parameters must be an object.");
            members = reader.TokenType == JsonTokenType.Null ? default : members;
        }

        var callerSent = Member(members, CallerMember);
        string? caller = callerSent.IsEmpty ? null : TextOf(callerSent);
        object?[] arguments = new object?[mArguments.Length + 1];
        for (int i = 0; i < mArguments.Length; i++)
        {
            arguments[i + 1] = mArguments[i].Read(Member(members, mArguments[i].Parameter.Name!), readFurther);
        }

        return (caller, arguments);
    }

    /// <summary>A text as it is, anything else as it was written.</summary>
    private static string TextOf(ReadOnlySpan<byte> sent)
    {
        if (sent[0] != (byte)'"')
        {
            return Encoding.UTF8.GetString(sent);
        }

        var reader = new Utf8JsonReader(sent);
        reader.Read();
        return reader.GetString()!;
    }

    /// <summary>The value of the first member of the name as it was sent; empty for none, or for one sent as null.</summary>
    private static ReadOnlySpan<byte> Member(ReadOnlySpan<byte> members, string name)
    {
        if (members.IsEmpty)
        {
            return default;
        }

        var reader = new Utf8JsonReader(members);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool named = IsNamed(ref reader, name);
            reader.Read();
            if (named)
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    return default;
                }

                int start = checked((int)reader.TokenStartIndex);
                reader.Skip();
                return members[start..checked((int)reader.BytesConsumed)];
            }

            reader.Skip();
        }

        return default;
    }

    /// <summary>Compares the name as sent where it is plain ASCII, so that no string is made of it.</summary>
    private static bool IsNamed(ref Utf8JsonReader member, string name)
    {
        ReadOnlySpan<byte> sent = member.ValueSpan;
        return Ascii.IsValid(sent) && !member.ValueIsEscaped
            ? Ascii.EqualsIgnoreCase(sent, name)
            : member.GetString()!.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>What reads an argument further, and the server it is handed: no closure is made of them for every call.</summary>
    private readonly record struct Further(GameServer Server, Action<GameServer, object?>? Read);

    private sealed record Argument(ParameterInfo Parameter, bool Optional)
    {
        /// <summary>Kept, since the parameter looks it up in the method's metadata each time it is asked.</summary>
        private readonly object? mDefault = Parameter.HasDefaultValue ? Parameter.DefaultValue : null;

        public static Argument Of(ParameterInfo parameter) => new(parameter,
            parameter.HasDefaultValue || new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable);

        /// <summary>
        /// The argument, read further while the bytes that it was read from are still there: what it holds of them, the
        /// calls of a batch, say, is good only until it returns.
        /// </summary>
        public object? Read(ReadOnlySpan<byte> sent, Further readFurther)
        {
            try
            {
                object? value = !sent.IsEmpty ? ReadValue(sent, readFurther) : Checked(null, readFurther);
                return value ?? mDefault;
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                throw new Refusal($"\"{Parameter.Name}\" is malformed.");
            }
        }

        /// <summary>The rules that every argument keeps, then what more is read of it.</summary>
        private object? Checked(object? value, Further readFurther)
        {
            Refusal.Unless(value != null || Optional, $"\"{Parameter.Name}\" is missing.", Refusal.MissingParameter);
            Refusal.Unless(!HasGaps(value), $"\"{Parameter.Name}\" has an empty entry.");
            Refusal.Unless(
                value is not System.Collections.ICollection { Count: > MaxEntries },
                $"\"{Parameter.Name}\" has more than {MaxEntries} entries.");
            readFurther.Read?.Invoke(readFurther.Server, value);
            return value;
        }

        /// <summary>
        /// A value sent as it is, or written out as JSON inside a text; the latter gets the checks that the request's own
        /// JSON had on arrival. The text is unescaped into a borrowed buffer: the game's saves send a batch of calls so.
        /// </summary>
        private object? ReadValue(ReadOnlySpan<byte> raw, Further readFurther)
        {
            if (Parameter.ParameterType == typeof(string) || raw[0] != (byte)'"')
            {
                return ReadSent(raw, readFurther);
            }

            char[] text = ArrayPool<char>.Shared.Rent(raw.Length);
            try
            {
                var reader = new Utf8JsonReader(raw);
                reader.Read();
                var unescaped = text.AsSpan(0, reader.CopyString(text));
                var trimmed = unescaped.TrimStart();
                bool writtenOut = trimmed is ['{' or '[', ..];
                return writtenOut || trimmed is "null"
                    ? ReadWrittenOut(unescaped, writtenOut, readFurther)
                    : ReadSent(raw, readFurther);
            }
            finally
            {
                ArrayPool<char>.Shared.Return(text);
            }
        }

        private object? ReadWrittenOut(ReadOnlySpan<char> text, bool check, Further readFurther)
        {
            byte[] json = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
            try
            {
                var bytes = json.AsMemory(0, Encoding.UTF8.GetBytes(text, json));
                return check && !SentJson.IsSound(bytes.Span)
                    ? throw new JsonException("The text holds no sound JSON.")
                    : Checked(SentPart.Read(bytes, Parameter.ParameterType, RequestJson.Options), readFurther);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(json);
            }
        }

        /// <summary>A value as it was sent, read from a borrowed copy of its bytes, in which what it holds of them lies.</summary>
        private object? ReadSent(ReadOnlySpan<byte> sent, Further readFurther)
        {
            byte[] json = ArrayPool<byte>.Shared.Rent(sent.Length);
            try
            {
                sent.CopyTo(json);
                return Checked(SentPart.Read(json.AsMemory(0, sent.Length), Parameter.ParameterType, RequestJson.Options), readFurther);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(json);
            }
        }

        /// <summary>The game's texts and lists of texts are looked through as they are, the rest as any collection.</summary>
        private static bool HasGaps(object? value) => value switch
        {
            Dictionary<string, string> texts => texts.ContainsValue(null!),
            System.Collections.IDictionary map => map.Values.Cast<object?>().Contains(null),
            System.Collections.IList list => list.Contains(null),
            _ => false,
        };
    }
}
