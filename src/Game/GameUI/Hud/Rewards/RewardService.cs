using System.Text.Json.Nodes;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Reward;

/// <summary>Claims the rewards of videos and of photo rounds. Each caller reads its own answer; a refusal is an error.</summary>
public static class RewardService
{
    public static void DeliverAdVideoReward(
        object parameter, Action<FunctionAnswer> successCallback, Action<BackendError> errorCallback) =>
        ExecuteCloudMethod("DeliverAdVideoReward", parameter, successCallback, errorCallback);

    public static void DeliverARModeReward(
        object parameter, Action<FunctionAnswer> successCallback, Action<BackendError> errorCallback) =>
        ExecuteCloudMethod("DeliverARModeReward", parameter, successCallback, errorCallback);

    /// <summary>Runs a server function and hands over its answer as it came, unread.</summary>
    public static void ExecuteCloudMethod(
        string FunctionName, object FunctionParameter, Action<FunctionAnswer> successCallback, Action<BackendError> errorCallback) =>
        BackendRoad.Call<JsonNode>(new(FunctionName, FunctionName + "Success", FunctionName + "Failure"), new(FunctionName, FunctionParameter),
            result => successCallback(new FunctionAnswer { Result = result }), errorCallback);
}
