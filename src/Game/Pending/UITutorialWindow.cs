/*
 * Records which tutorials have been played in the player's user data, with the topic name as the
 * key.
 */
namespace WQZoo;

public class UITutorialWindow : ZUVoriv.UI.UI
{
    /// <summary>
    /// Only an exact "1", the value SaveTutorial writes, counts as played.
    /// </summary>
    public static bool IsTutorialPlayed(string topicName) => ZUVoriv.PlayFabServices.PlayerInfo.GetUserData(topicName) == "1";
    public void ClearTopic() { }

    /// <summary>
    /// Runs onWindowClosed before returning, so a caller carries on at once whatever the topic.
    /// </summary>
    public static void ShowTutorial(string topicName, Action? onWindowClosed, bool checkIfAlreadyPlayed) => onWindowClosed?.Invoke();

    /// <summary>
    /// Both wrappers drop the service's arguments, so the caller learns only which callback ran.
    /// </summary>
    public static void SaveTutorial(string topicName, Action? onSuccess, Action? onFail) => ZUVoriv.PlayFabServices.PlayerInfo.UpdateUserData(
        new() { [topicName] = "1" }, null, DataPermission.Private, (_, _) => onSuccess?.Invoke(), (_, _) => onFail?.Invoke());
}
