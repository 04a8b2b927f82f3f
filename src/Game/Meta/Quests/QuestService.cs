using System.Text.Json.Nodes;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Quest;

/// <summary>The server functions of the quests. A script error is reported as a failure.</summary>
public static class QuestService
{
    /// <summary>Set by every call, and cleared by whoever receives its answer.</summary>
    public static bool mInProgress;

    public static void GetTask(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("GetTasks", parameter, onSuccess, onError);

    public static void RaiseCondition(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseCondition", parameter, onSuccess, onError);

    public static void RaiseObjective(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseObjective", parameter, onSuccess, onError);

    public static void RaiseState(object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError) =>
        ExecuteCloudMethod("RaiseState", parameter, onSuccess, onError);

    private static void ExecuteCloudMethod(
        string name, object parameter, Action<FunctionAnswer> onSuccess, Action<BackendError> onError)
    {
        mInProgress = true;
        BackendRoad.Call<JsonNode>(new(name, name + "Success", name + "Failure"), new(name, parameter),
            result => onSuccess(new FunctionAnswer { Result = result }), onError);
    }
}
