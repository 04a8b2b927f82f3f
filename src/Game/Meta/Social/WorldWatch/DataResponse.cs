using WQZoo.APIHandler;

namespace WQZoo.WorldWatch;

/// <summary>A coded answer with its data.</summary>
public class DataResponse<T> : BaseResponse where T : class
{
    public T? responseData;
}

/// <summary>The answers of the world watch's calls.</summary>
public static class ClassManager
{
    /// <summary>The answer of "getLeaderboard".</summary>
    public sealed class LeaderBoardDataResponse : DataResponse<LeaderBoardData>;

    /// <summary>The answer of "getPersonalLeaderboard".</summary>
    public sealed class PersonalLeaderBoardDataResponse : DataResponse<PersonalLeaderBoardData>;

    /// <summary>The answer of "getFieldMissionsLeaderboard": rows of the same shape as a relocation board's.</summary>
    public sealed class FieldMissionLeaderBoardResponse : DataResponse<LeaderBoardData>;

    /// <summary>The answer of "getUserFieldMissionsList".</summary>
    public sealed class FieldMissionResponse : DataResponse<UserFieldMissionData>;
}
