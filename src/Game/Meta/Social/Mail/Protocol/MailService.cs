/*
 * Sends server functions and turns their JSON answers into records for the callers' callbacks.
 * Post builds the body and hands it to MailPostAPI, which sends it and passes a good answer
 * through Read. A subclass can override Read to decode differently.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WQZoo.MailBox;

/// <summary>How the mailbox calls the server. Unlike elsewhere, an unreadable result is a success with no record.</summary>
public abstract class MailService
{
    public void MailPostAPI<T>(FunctionRequest request, Action<T?>? onSuccess, Action<BackendError>? onFailure) where T : class
    {
        VTDebug.Log($"<color=#FFCCCC>{WireJson.WriteForLog(request)}</color>");
        BackendClient.Send(request, answer => onSuccess?.Invoke(Read<T>(answer)), error =>
        {
            VTDebug.LogError($"<color=red> {error.Report()}</color>");
            onFailure?.Invoke(error);
        });
    }

    protected void Post<T>(string function, object? parameters, Action<T?>? onSuccess, Action<BackendError>? onFailure)
        where T : class
    {
        // Null parameters give an empty body; others must serialize to a JSON object, as AsObject
        // throws on an array or a plain value.
        JsonObject body = WireJson.ToNode(parameters)?.AsObject() ?? [];
        body.Insert(0, "playFabId", PlayerInfo.pPlayerId);
        MailPostAPI(new FunctionRequest(function, body), onSuccess, onFailure);
    }

    protected virtual T? Read<T>(FunctionAnswer answer) where T : class
    {
        try
        {
            string text = WireJson.TextOf(answer.Result ?? throw new JsonException("There is no result."));
            VTDebug.LogWarning($"<color=yellow>{text}</color>");
            return WireJson.Read<T>(text);
        }
        catch (JsonException error)
        {
            VTDebug.LogError($"<color=red>Fail to parse FunctionResult</color>{error.StackTrace}");
            // The null goes on to onSuccess, so callbacks must check for it; onFailure hears only
            // of failed calls.
            return null;
        }
    }
}
