using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>All server functions by name, and the two ways of calling them: singly and in a batch.</summary>
internal static class FunctionTable
{
    private const string BatchFunction = "ExecuteBatchedCalls";
    private const int MaxBatchLength = 24;

    private static readonly Dictionary<string, ServerFunction> mFunctions = MarkedMethods.With<ServerFunctionAttribute>()
        .ToDictionary(found => found.Mark.Name, found => new ServerFunction(found.Method, found.Mark));

    [Operation]
    private static FunctionAnswer Run(Call call, FunctionRequest request)
    {
        var answer = Find(call, request.FunctionName).Run(call, WireJson.ToNode(request.Parameters));
        if (request.RecordEvent)
        {
            EventLog.Record(call, EventScope.Player, request.FunctionName);
        }

        return answer;
    }

    /// <summary>A refused call is undone and answered with its error; the others of the batch stand.</summary>
    [ServerFunction(BatchFunction)]
    private static object RunBatch(Call call, List<BatchedCall> request)
    {
        Refusal.Unless(request.Count <= MaxBatchLength, $"A batch holds at most {MaxBatchLength} calls.");
        Refusal.Unless(request.All(batched => batched.Name != BatchFunction), "A batch cannot hold a batch.");
        var answers = request.ConvertAll(batched =>
        {
            var answer = Find(call, batched.Name).Run(call, batched.Request);
            return new { index = batched.Index, response = answer.Result, error = answer.ScriptError };
        });
        return new { response = answers };
    }

    private static ServerFunction Find(Call call, string name) =>
        mFunctions.TryGetValue(name, out var function) && (call.Server.Options.Dev || !function.DevOnly)
            ? function
            : throw new Refusal(BackendErrorCode.NoSuchOperation, "There is no such function.");

    private sealed record BatchedCall(int Index, string Name, JsonNode? Request = null);
}
