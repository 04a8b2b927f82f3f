using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>All server functions by name, and the two ways of calling them: singly and in a batch.</summary>
internal static class FunctionTable
{
    private const string BatchFunction = "ExecuteBatchedCalls";
    private const int MaxBatchLength = 24;

    private static readonly Action<GameServer, object?> mReadBatch = ReadBatch;

    private static readonly Dictionary<string, ServerFunction> mFunctions = MarkedMethods.With<ServerFunctionAttribute>()
        .ToDictionary(found => found.Mark.Name, found => new ServerFunction(found.Method, found.Mark));

    /// <summary>The arguments, of a batch's calls too, are bound on arrival; the turn only runs the functions.</summary>
    [Operation]
    private static Func<Call, FunctionReply> Run(Arrival arrival, FunctionRequest request)
    {
        var work = Read(arrival.Server, request.FunctionName, ParametersOf(request));
        return call =>
        {
            var answer = work.Run(call);
            if (request.RecordEvent)
            {
                EventLog.Record(call, EventScope.Player, request.FunctionName);
            }

            return answer;
        };
    }

    /// <summary>A refused call is undone and answered with its error; the others of the batch stand.</summary>
    [ServerFunction(BatchFunction)]
    private static object RunBatch(Call call, List<BatchedCall> request)
    {
        Refusal.Unless(request.Count <= MaxBatchLength, $"A batch holds at most {MaxBatchLength} calls.");
        Refusal.Unless(request.All(batched => batched.Name != BatchFunction), "A batch cannot hold a batch.");
        var answers = request.ConvertAll(batched =>
        {
            var answer = batched.Work!.Run(call);
            return new { index = batched.Index, response = answer.Result, error = answer.ScriptError };
        });
        return new { response = answers };
    }

    /// <summary>
    /// As a request arrives its parameters are the JSON that was sent, read where it lies; a caller in the process may
    /// send an object. Empty for none.
    /// </summary>
    private static ReadOnlySpan<byte> ParametersOf(FunctionRequest request) => request.Parameters switch
    {
        null => default,
        JsonElement sent => JsonMarshal.GetRawUtf8Value(sent),
        var value => JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options),
    };

    private static BoundCall Read(GameServer server, string name, ReadOnlySpan<byte> parameters)
    {
        if (!mFunctions.TryGetValue(name, out var function) || (function.DevOnly && !server.Options.Dev))
        {
            return BoundCall.Refused("There is no such function.", BackendErrorCode.NoSuchOperation);
        }

        return function.Read(parameters, server, mReadBatch);
    }

    /// <summary>A batch that is too long or holds a batch is refused whole, so its calls are not read.</summary>
    private static void ReadBatch(GameServer server, object? argument)
    {
        if (argument is List<BatchedCall> { Count: <= MaxBatchLength } batch)
        {
            foreach (var batched in batch)
            {
                batched.Work = batched.Name == BatchFunction
                    ? BoundCall.Refused("A batch cannot hold a batch.")
                    : ReadCall(server, batched);
            }
        }
    }

    /// <summary>Each call's arguments are read where they lie in the batch, with no copy of them.</summary>
    private static BoundCall ReadCall(GameServer server, BatchedCall batched)
    {
        if (batched.Request is not { } request)
        {
            return Read(server, batched.Name, default);
        }

        // A member sent twice refuses the batch, as it refuses a request.
        SentJson.CheckOnceEach(request.Json.Span);
        return Read(server, batched.Name, request.Json.Span);
    }

    /// <summary>
    /// A call of a batch; its request is good only while the batch is read. Its members are read as members, not as a
    /// constructor's arguments, for which the serializer would keep their state for every call.
    /// </summary>
    private sealed class BatchedCall
    {
        public required int Index { get; init; }
        [JsonConverter(typeof(NameConverter))]
        public required string Name { get; init; }
        public SentPart? Request { get; init; }

        /// <summary>The call with its arguments read.</summary>
        [JsonIgnore]
        public BoundCall? Work { get; set; }
    }

    /// <summary>The name of a function that there is, as the table holds it: no text is made of it for every call.</summary>
    private sealed class NameConverter : JsonConverter<string>
    {
        private const int LongestLookedUp = 128;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException("A function's name is a text.");
            }

            Span<char> name = stackalloc char[LongestLookedUp];
            int length = reader.ValueSpan.Length <= LongestLookedUp ? reader.CopyString(name) : -1;
            return length >= 0 && mFunctions.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name[..length], out string? known, out _)
                ? known
                : reader.GetString()!;
        }

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
