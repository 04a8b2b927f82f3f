using System.Text.Json;
using System.Text.Json.Nodes;
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>The road that every wrapper's call takes: logged without its secrets, and answered exactly once.</summary>
public static class BackendRoad
{
    public static void Send<T>(CallLog log, IBackendRequest<T> request, Action<T>? onSuccess, Action<BackendError>? onFailure)
        where T : class =>
        Send(log, request, null, onSuccess, onFailure);

    /// <summary>
    /// Runs a server function whose request is already written (<paramref name="written"/>: the UTF-8 JSON that writing
    /// <paramref name="request"/> gives, whose buffer goes back as the answer is delivered), as <see cref="Call{T}(CallLog, FunctionRequest, Action{T}, Action{BackendError})"/> does.
    /// </summary>
    public static void Call<T>(
        CallLog log, FunctionRequest request, RequestBody written, Action<T?> onSuccess, Action<BackendError> onFailure) =>
        Call(log, request, written, inResult: false, onSuccess, onFailure);

    private static void Send<T>(
        CallLog log, IBackendRequest<T> request, RequestBody? written, Action<T>? onSuccess, Action<BackendError>? onFailure)
        where T : class
    {
        VTDebug.Log(new Line(log.Sent, request));
        BackendClient.Send(
            request,
            written,
            result =>
            {
                VTDebug.Log(new Line(log.Success, result));
                onSuccess?.Invoke(result);
            },
            error => Fail(log, error, onFailure));
    }

    /// <summary>
    /// Runs a server function and reads its whole result. A script error or an unreadable result is a failure.
    /// </summary>
    public static void Call<T>(CallLog log, FunctionRequest request, Action<T?> onSuccess, Action<BackendError> onFailure) =>
        Call(log, request, null, inResult: false, onSuccess, onFailure);

    /// <summary>The same for a function that answers in the member "result".</summary>
    public static void CallForResult<T>(
        CallLog log, FunctionRequest request, Action<T?> onSuccess, Action<BackendError> onFailure) =>
        Call(log, request, null, inResult: true, onSuccess, onFailure);

    /// <summary>
    /// The answer's result, the whole of it or its member "result", is read on the line's thread as it arrives, and
    /// checked here before it is handed on.
    /// </summary>
    private static void Call<T>(
        CallLog log, FunctionRequest request, RequestBody? written, bool inResult, Action<T?> onSuccess,
        Action<BackendError> onFailure)
    {
        VTDebug.Log(new Line(log.Sent, request));
        BackendClient.Send(request, written, FunctionAnswerRead<T>.Reader(inResult), OnAnswer, error => Fail(log, error, onFailure));

        void OnAnswer(FunctionAnswerRead<T> read)
        {
            VTDebug.Log(new Line(log.Success, read));
            var answer = read.Answer;
            if (CloudScriptService.ValidateResponse(answer) is { Length: > 0 } refusal)
            {
                Fail(log, new BackendError(BackendErrorCode.Refused, refusal, request.FunctionName), onFailure);
            }
            else if (read.IsRead)
            {
                onSuccess(read.Result);
            }
            else if (TryRead(inResult ? answer.Member("result") : answer.Result, out T? result, out string? fault))
            {
                onSuccess(result);
            }
            else
            {
                Fail(log, new BackendError(BackendErrorCode.UnreadableAnswer, fault, request.FunctionName), onFailure);
            }
        }
    }

    private static bool TryRead<T>(JsonNode? node, out T? result, out string? fault)
    {
        (result, fault) = (default, null);
        try
        {
            result = WireJson.Read<T>(node);
        }
        catch (JsonException error)
        {
            fault = error.Message;
        }

        return fault == null;
    }

    private static void Fail(CallLog log, BackendError error, Action<BackendError>? onFailure)
    {
        VTDebug.LogError($"PlayFab {log.Failure} {error.Report()}");
        onFailure?.Invoke(error);
    }

    /// <summary>Written out only when the log level lets the line through: a catalogue is long.</summary>
    private sealed class Line(string words, object record)
    {
        public override string ToString() =>
            $"PlayFab {words} {WireJson.WriteForLog(record is FunctionAnswerRead read ? read.Whole : record)}";
    }
}
