/*
 * Fetches the boards and the field missions. The public methods name a server function and its
 * parameters and leave the rest to Ask, which folds success, refusal and failure into a single
 * callback that gets either data or null. Callers therefore test for null and need no error path
 * of their own.
 */
using WQZoo.APIHandler;
using static WQZoo.WorldWatch.ClassManager;

namespace WQZoo.WorldWatch;

/// <summary>The calls of the boards and the field missions.</summary>
public sealed class WorldWatchAPIHandler : BaseAPIHandler
{
    private static WorldWatchAPIHandlerState Own => World.Current.Get<WorldWatchAPIHandlerState>();

    public static WorldWatchAPIHandler pInstance => Own.Instance ??= new();

    /// <summary>
    /// The enums travel as their numbers, so renumbering their members would change what the server
    /// is asked for.
    /// </summary>
    public void GetLeaderBoardDataFromServer(
        Component asker, Enums.leaderboardType type, string animal, Enums.RECORDTYPE record, Action<LeaderBoardData?> done) =>
        Ask<LeaderBoardDataResponse, LeaderBoardData>(
            asker, "getLeaderboard", new { leaderboardType = (int)type, animal, record = (int)record }, done);

    public void GetPersonalLeaderBoardDataFromServer(Component asker, Enums.RECORDTYPE record, Action<PersonalLeaderBoardData?> done) =>
        Ask<PersonalLeaderBoardDataResponse, PersonalLeaderBoardData>(
            asker, "getPersonalLeaderboard", new { record = (int)record }, done);

    public void GetMissionLeaderBoardUserDataFromServer(Component asker, Enums.missionType type, Action<FieldMissionsLeaderboard?> done) =>
        Ask<FieldMissionLeaderBoardResponse, FieldMissionsLeaderboard>(
            asker, "getFieldMissionsLeaderboard", new { missionType = (int)type }, done);

    public void GetFieldMissionDataFromServer(Component asker, Action<UserFieldMissionData?> done) =>
        Ask<FieldMissionResponse, UserFieldMissionData>(asker, "getUserFieldMissionsList", null, done);

    /// <summary>A refusal or a failure shows the error dialog and gives no data. An asker that has gone hears nothing.</summary>
    private void Ask<TAnswer, T>(Component asker, string function, object? parameters, Action<T?> done)
        where TAnswer : DataResponse<T>
        where T : class
    {
        // Accept judges the answer first, and its responseData is passed on only if it agrees.
        Post<TAnswer>(function, parameters, answer => Finish(Answers.Accept(answer) ? answer.responseData : null), error =>
        {
            // Comes before Finish and does not depend on the asker, so the failure is shown even
            // when the screen that asked has gone.
            Answers.ShowFailure(error);
            Finish(null);
        });

        void Finish(T? data)
        {
            // Tested when the answer arrives, not when the call is made, since the asker may be
            // destroyed in between. The callback then never runs, so nothing that outlives the
            // asker should wait for it.
            if (asker != null)
            {
                done(data);
            }
        }
    }
}
