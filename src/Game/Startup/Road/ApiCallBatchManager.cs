namespace ZUVoriv.PlayFabServices;

/// <summary>Queues small server-function calls and sends them a chunk at a time.</summary>
public static class ApiCallBatchManager
{
    private static ApiCallBatchManagerState Own => World.Current.Get<ApiCallBatchManagerState>();

    /// <summary>How many calls one request may make on the server, the batching call itself included.</summary>
    public const int PlayFabInternalCallLimit = 25;

    /// <summary>
    /// A request object that is a <see cref="Func{Object}"/> or an <see cref="ILateRequest"/> is asked for the parameters
    /// when the batch is sent.
    /// </summary>
    /// <param name="readsAnswer">Whether the handler looks at what the call answered, beyond whether it succeeded.</param>
    public static void BatchCall(
        string functionName, object? requestObject, ServiceEventHandler? serviceEventHandler, object? userData,
        bool readsAnswer = true) =>
        Own.mPendingCalls.Add(new BatchedCallData
        {
            _Index = Own.mServiceCallIndex++,
            _FunctionName = functionName,
            _RequestObject = requestObject,
            _ServiceRequest = new ServiceRequest(serviceEventHandler, userData, readsAnswer),
        });

    /// <summary>Sends the first <paramref name="count"/> queued calls; all of them for a count below 1.</summary>
    public static void Execute(int count = 0)
    {
        var calls = count < 1 ? [.. Own.mPendingCalls] : Own.mPendingCalls.Take(count).ToList();
        Own.mPendingCalls.RemoveRange(0, calls.Count);
        var chunk = new List<BatchedCallData>();
        int cost = 0;
        foreach (var call in calls)
        {
            int callCost = GetInternalCallCount(call._FunctionName);
            if (cost + callCost >= PlayFabInternalCallLimit && chunk.Count > 0)
            {
                Send([.. chunk]);
                (chunk, cost) = ([], 0);
            }

            chunk.Add(call);
            cost += callCost;
        }

        if (chunk.Count > 0)
        {
            Send([.. chunk]);
        }
    }

    /// <summary>How many calls on the server one queued call costs.</summary>
    public static int GetInternalCallCount(string serviceName) => 1;

    /// <summary>The parameters that a request object stands for as it leaves.</summary>
    internal static object? Made(object? request) => request switch
    {
        Func<object> make => make(),
        ILateRequest late => late.Make(),
        _ => request,
    };

    private static void Send(BatchedCallData[] chunk)
    {
        foreach (var call in chunk)
        {
            call._RequestObject = Made(call._RequestObject);
        }

        var (request, written) = BatchRequestWriter.Write(chunk);
        if (ReadsAnyAnswer(chunk))
        {
            BackendRoad.Call<BatchAnswer>(
                BatchRequestWriter.FunctionName, request, written,
                answer => Answer(chunk, answer?.Response ?? [], null),
                error => Answer(chunk, new List<BatchedCallResponse>(), error));
        }
        else
        {
            // The zoo's saves of its animals and pens look only at whether each one went through.
            BackendRoad.Call<OutcomesAnswer>(
                BatchRequestWriter.FunctionName, request, written,
                answer => Answer(chunk, answer?.Response ?? [], null),
                error => Answer(chunk, new List<BatchedCallOutcome>(), error));
        }
    }

    internal static bool ReadsAnyAnswer(BatchedCallData[] chunk)
    {
        foreach (var call in chunk)
        {
            if (call._ServiceRequest.ReadsAnswer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A call that the answer leaves out has failed: its caller must not go on waiting, nor think it saved.</summary>
    private static void Answer<T>(BatchedCallData[] chunk, List<T> responses, BackendError? error)
        where T : class, IBatchedCallOutcome
    {
        foreach (var call in chunk)
        {
            var response = Find(responses, call._Index);
            try
            {
                if (response is { Error: null })
                {
                    call._ServiceRequest.Complete(call._FunctionName, call._ServiceRequest.ReadsAnswer ? response.Answer : null);
                }
                else
                {
                    call._ServiceRequest.Fail(call._FunctionName, response?.Error ?? error?.Message);
                }
            }
            catch (Exception failure)
            {
                // As a guarded callback does: one caller's failure must not keep the others waiting.
                Log.Exception(failure);
            }
        }
    }

    /// <summary>The first answer to the call of that index.</summary>
    private static T? Find<T>(List<T> responses, int index)
        where T : class, IBatchedCallOutcome
    {
        foreach (var response in responses)
        {
            if (response.Index == index)
            {
                return response;
            }
        }

        return null;
    }

    private sealed record BatchAnswer(List<BatchedCallResponse>? Response);

    /// <summary>A batch's answer with only how each call went.</summary>
    internal sealed record OutcomesAnswer(List<BatchedCallOutcome>? Response);
}
