/*
 * Wraps the server's achievement functions in typed methods that all go through Call. Call posts
 * the request, checks the response code and then runs either the success callback or Fail, which
 * tells the caller first and the player second. The handler is created on first use and kept in
 * the current world's state.
 */
using WQZoo.APIHandler;
using WQZoo.CustomErrorHandler;

namespace WQZoo;

/// <summary>The server's achievement functions. Only a success is handed on; the player is told of a failure.</summary>
public sealed class AchievementsAPIHandler : BaseAPIHandler
{
    private static AchievementsAPIHandlerState Own => World.Current.Get<AchievementsAPIHandlerState>();

    public static AchievementsAPIHandler pInstance => Own.Instance ??= new();

    /// <summary>A copy of the display document that nothing fills: the hub's own copy is the one in use.</summary>
    public ExternalAchievementData? pExternalAchievementData { get; private set; }

    public void UpdateExternalAchievement(ExternalAchievementData data) => pExternalAchievementData = data;

    public ExternalAchievement? GetAchievementById(int id) =>
        pExternalAchievementData?.achievementsData.Find(record => record.achievementId == id);

    public void GetAchievementsMasterData(Action<MasterAchievementsDataResponse> onSuccess) =>
        Call("getAchievementsMasterList", null, onSuccess, null);

    /// <summary>An empty id asks for the player's own list.</summary>
    public void GetUserAchievementsData(string friendId, Action<UserAchievementsDataResponse> onSuccess, Action? onError) =>
        Call("getUserAchievementsList", new { friendPlayFabId = friendId }, onSuccess, onError);

    public void UpdateAchievement(int currentAchievementId, int incrementCount, Action<UpdateAchievementResponse> onSuccess, Action onError) =>
        Call("updateAchievement", new { achievementId = currentAchievementId, count = incrementCount }, onSuccess, onError);

    /// <summary>
    /// The anonymous object's property names go into the request. The first one is taken from the
    /// parameter achievementId, so renaming that parameter changes what is sent.
    /// </summary>
    public void ClaimAchievement(int achievementId, int achievementLevel, Action<ClaimAchievementResponse> onSuccess, Action onError) =>
        Call("claimAchievement", new { achievementId, level = achievementLevel }, onSuccess, onError);

    /// <summary>
    /// An answer ends in onSuccess or in Fail, not both. AchievementManager relies on this to take
    /// its booked steps off once.
    /// </summary>
    private void Call<T>(string function, object? parameters, Action<T> onSuccess, Action? onError) where T : BaseResponse
    {
        Post<T>(function, parameters, OnAnswer, error => Fail((int)error.Code));

        void OnAnswer(T answer)
        {
            // A request can get through and still be refused, so the code inside the answer is
            // checked as well; both kinds of failure meet in Fail.
            if (answer.responseCode == ErrorHandler._SuccessCode)
            {
                onSuccess(answer);
            }
            else
            {
                Fail(answer.responseCode);
            }
        }

        void Fail(int code)
        {
            // The caller puts its own state right before the warning appears. Without an onError,
            // the player's warning is the only sign of the failure.
            onError?.Invoke();
            ErrorHandler.DisplayErrorWarning(code);
        }
    }
}
