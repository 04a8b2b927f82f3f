using System.Text.Json;
using System.Text.Json.Nodes;
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WQZoo.APIHandler;

/// <summary>
/// Runs a server function and reads its answer into a record. A refusal is an answer too: the caller tests its code.
/// </summary>
public class BaseAPIHandler
{
    /// <summary>The wrappers always ask for the newest functions.</summary>
    protected readonly FunctionRevision mRevisionSelection;

    public BaseAPIHandler() => mRevisionSelection = FunctionRevision.Latest;

    public void PostAPI<T>(FunctionRequest request, Action<T>? onSuccess, Action<BackendError>? onFailure) where T : class
    {
        string name = request.FunctionName;
        VTDebug.Log($"<color=#FFCCCC>PlayFab {name} {WireJson.WriteForLog(request)}</color>");
        BackendClient.Send(request, answer => OnResult(name, answer, onSuccess, onFailure), error =>
        {
            VTDebug.LogError($"<color=red>PlayFab {name} Failure {error.Report()}</color>");
            onFailure?.Invoke(error);
        });
    }

    /// <summary>Calls the function for the logged-in player, whose id goes before the members of the parameters.</summary>
    protected void Post<T>(string function, object? parameters, Action<T>? onSuccess, Action<BackendError>? onFailure)
        where T : class
    {
        JsonObject body = WireJson.ToNode(parameters)?.AsObject() ?? [];
        body.Insert(0, "playFabId", PlayerInfo.pPlayerId);
        PostAPI(new FunctionRequest(function, body, RecordEvent: true, mRevisionSelection), onSuccess, onFailure);
    }

    /// <summary>A result that reads as nothing reaches neither callback; the caller's own fault is not turned into a failure.</summary>
    internal static void OnResult<T>(string name, FunctionAnswer answer, Action<T>? onSuccess, Action<BackendError>? onFailure)
        where T : class
    {
        VTDebug.Log($"<color=#7FFF00>PlayFab {name} Success {WireJson.WriteForLog(answer)}</color>");
        T? response;
        try
        {
            response = WireJson.Read<T>(WireJson.TextOf(answer.Result ?? throw new JsonException("There is no result.")));
        }
        catch (JsonException error)
        {
            onFailure?.Invoke(new BackendError(BackendErrorCode.UnreadableAnswer, "", name));
            VTDebug.LogError($"<color=red>PlayFab {name} failed to parse FunctionResult</color>{error.StackTrace}");
            return;
        }

        if (response != null)
        {
            onSuccess?.Invoke(response);
        }
    }
}
