/*
 * Calls the quest functions on the server and hands the answer, or the error, to the caller's
 * callbacks. The four public methods differ only in the function they name; ExecuteCloudMethod
 * marks the call as under way and sends it. Nothing here refuses a second call, so callers must
 * check mInProgress first, and clear it after either outcome.
 */
using System.Text.Json.Nodes;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Quest;

/// <summary>The server functions of the quests. A script error is reported as a failure.</summary>
public static class QuestService
{
    private static QuestServiceState Own => World.Current.Get<QuestServiceState>();

    /// <summary>Set by every call, and cleared by whoever receives its answer.</summary>
    public static bool mInProgress { get => Own.InProgress; set => Own.InProgress = value; }

    public static void GetTask(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("GetTasks", parameter, onSuccess, onError);

    public static void RaiseCondition(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseCondition", parameter, onSuccess, onError);

    public static void RaiseObjective(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseObjective", parameter, onSuccess, onError);

    public static void RaiseState(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseState", parameter, onSuccess, onError);

    private static void ExecuteCloudMethod(
        string FunctionName, object FunctionParameter, Action<FunctionAnswer> successCallback, Action<BackendError> errorCallback)
    {
        // Set before the call: set afterwards, it could overwrite the clearing done by an answer
        // that came at once, and waiting requests would never go out.
        mInProgress = true;
        BackendRoad.Call<JsonNode>(new(FunctionName, FunctionName + "Success", FunctionName + "Failure"), new(FunctionName, FunctionParameter),
            result => successCallback(new FunctionAnswer { Result = result }), errorCallback);
    }
}
