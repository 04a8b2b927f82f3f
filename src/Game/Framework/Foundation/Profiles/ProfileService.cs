/*
 * Turns each profile operation into a web request and starts it. Every method builds its request
 * through NewRequest, adds parameters where the operation takes them, and passes it to a
 * ServiceCall typed for the expected answer. The methods return nothing: the outcome reaches the
 * caller through the callback, along with the userData given here.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Profile;

/// <summary>The operations of the profile web service.</summary>
public static class ProfileService
{
    public const string PARAM_USER_ID = "userId";
    public const string PARAM_ACTIVE_ONLY = "activeOnly";
    public const string PARAM_ANSWER_IDS = "profileAnswerIDs";
    /// <summary>
    /// UserProfile compares the type that its callback receives with these operation names, so a
    /// changed name affects both the request and the handling of its answer.
    /// </summary>
    public const string GET_USER_PROFILE = "GetUserProfile";
    public const string GET_USER_PROFILE_BY_USER_ID = "GetUserProfileByUserID";
    public const string GET_QUESTIONS = "GetQuestions";
    public const string GET_USER_ANSWERS = "GetUserAnswers";
    public const string SET_USER_PROFILE_ANSWERS = "SetUserProfileAnswers";

    public static void GetUserProfile(ServiceEventHandler? callback, object? userData) =>
        ServiceCall<UserProfileData>.Create(NewRequest(GET_USER_PROFILE, callback, userData)).DoGet();

    public static void GetUserProfileByUserID(string userID, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = NewRequest(GET_USER_PROFILE_BY_USER_ID, callback, userData);
        request.AddParam(PARAM_USER_ID, userID);
        ServiceCall<UserProfileData>.Create(request).DoGet();
    }

    public static void GetQuestions(bool activeOnly, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = NewRequest(GET_QUESTIONS, callback, userData);
        // Sent as "True" or "False", the way .NET writes a bool.
        request.AddParam(PARAM_ACTIVE_ONLY, activeOnly.ToString());
        ServiceCall<ProfileQuestionData>.Create(request).DoGet();
    }

    public static void GetUserAnswers(ServiceEventHandler? callback, object? userData) =>
        ServiceCall<UserAnswerData>.Create(NewRequest(GET_USER_ANSWERS, callback, userData)).DoGet();

    /// <summary>An answer's id also tells its question, so only the ids are sent.</summary>
    public static void SetUserProfileAnswers(int[] answers, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = NewRequest(SET_USER_PROFILE_ANSWERS, callback, userData);
        // The ids 227 and 32 are sent as "227,32"; an empty array gives an empty text.
        request.AddParam(PARAM_ANSWER_IDS, string.Join(',', answers));
        // The call is made with NORESULT, so the callback learns how the save ended but should
        // expect no data from it.
        ServiceCall<object>.Create(request, ServiceCallType.NORESULT).DoSet();
    }

    private static ServiceRequest NewRequest(string operation, ServiceEventHandler? callback, object? userData) =>
        WebService.NewRequest(WebService.mProfileURL, operation, callback, userData);
}
