/*
 * Holds the signed-in player's profile and the question catalogue in static properties, and a
 * single requested profile in each instance. Requests go out through ProfileService and come back
 * to WsEventHandler, which passes completed ones to Receive; that stores the data by operation
 * name. When the own profile or the questions arrive, DistributeData hands the profile to the rank
 * and user data and then to OnDistributeData. An instance from LoadUserProfile may still be empty,
 * so its members return null or a default until the data is there.
 */
using ZUVoriv.Events;
using ZUVoriv.Service;
using ZUVoriv.User;
using static ZUVoriv.Profile.ProfileQuestionData;

namespace ZUVoriv.Profile;

/// <summary>Keeps the signed-in player's profile and the questions; an instance is one profile that a screen asked for.</summary>
public class UserProfile : iEventListener
{
    /// <summary>
    /// Looked up on each use, so the static members follow whichever world is current.
    /// </summary>
    private static UserProfileState Own => World.Current.Get<UserProfileState>();

    public static Action<UserProfileData>? OnDistributeData
    {
        get => Own.OnDistributeData;
        set => Own.OnDistributeData = value;
    }

    /// <summary>
    /// One fixed instance serves as listener, so that ListenForLogout can remove the same object
    /// that it added before.
    /// </summary>
    private static readonly UserProfile mLogoutListener = new();

    private UserProfileData? mProfileData;

    public static ProfileQuestionData? pQuestionData { get => Own.QuestionData; set => Own.QuestionData = value; }

    public static UserProfileData? pProfileData
    {
        get => Own.ProfileData;
        // Every change of the own profile passes through here, clearing included, so the logout
        // listener is in place whenever a profile is held and an event manager exists.
        private set
        {
            Own.ProfileData = value;
            ListenForLogout();
        }
    }

    public string UserID { get; private set; } = "";
    public bool pIsError { get; private set; }

    public bool pIsReady => mProfileData != null;
    public AvatarDisplayData? AvatarInfo => mProfileData?.AvatarInfo;
    public UserAnswerData? AnswerData => mProfileData?.AnswerData;
    public int TazzleCount => mProfileData?.TazzleCount ?? 0;
    public int BuddyCount => mProfileData?.BuddyCount ?? 0;
    public int RoomVisitCount => mProfileData?.ActivityCount ?? 0;
    public int GameCurrency => mProfileData?.GameCurrency ?? 0;

    /// <summary>
    /// The new instance only receives the callback; the answer ends up in the static pProfileData.
    /// </summary>
    public static void Init() => ProfileService.GetUserProfile(new UserProfile().WsEventHandler, null);

    public static void Init(UserProfileData profile)
    {
        pProfileData = profile;
        DistributeData();
    }

    /// <summary>
    /// Sets an empty profile without distributing it; a caller that wants the subscribers told must
    /// call DistributeData.
    /// </summary>
    public static void InitDefault() => pProfileData = new UserProfileData
    {
        GameCurrency = 0,
        CashCurrency = 0,
        AvatarInfo = new AvatarDisplayData { UserInfo = new UserInfo(), Achievements = [new() { AchievementPointTotal = 0 }] },
    };

    /// <summary>
    /// Clears the own profile only. The questions stay, and instances keep the data they already
    /// hold.
    /// </summary>
    public static void Reset() => pProfileData = null;

    /// <summary>Poll the result's <see cref="pIsReady"/> and <see cref="pIsError"/>.</summary>
    public static UserProfile LoadUserProfile(string uid)
    {
        var profile = new UserProfile();
        profile.Init(uid);
        return profile;
    }

    /// <summary>
    /// Can run several times for one profile, since the profile and the questions each trigger it
    /// on arrival, so subscribers must cope with repeats.
    /// </summary>
    public static void DistributeData()
    {
        if (pProfileData is not { } profile)
            return;
        if (profile.AvatarInfo is { } avatar)
        {
            // The rank and user data are set before the event, so that subscribers can already
            // read them.
            UserRankData.Init(avatar.Achievements);
            if (avatar.UserInfo != null)
                UserInfo.Init(avatar.UserInfo);
        }
        OnDistributeData?.Invoke(profile);
    }

    public static ProfileQuestionList? GetQuestionList(int gID)
    {
        // Also true when no catalogue is loaded. The error is only logged, and the search below
        // then gives null.
        if (pQuestionData is not { Lists.Count: > 0 })
            Log.Error("List is Empty");
        return pQuestionData?.Lists.Find(list => list.ID == gID);
    }

    public static ProfileAnswer? GetAnswer(int gid, int qid, int aid) => GetQuestionList(gid)?.GetQuestion(qid)?.GetAnswer(aid);

    /// <summary>
    /// Falls back to the avatar's default when the questions are not loaded, the id is unknown or
    /// the answer has no picture, and to an empty text without UserProperties.
    /// </summary>
    public static string GetCountryURL(SceneObject? inAvatar, int id) =>
        GetAnswer(LIST_ID_STATUS, COUNTRY_QUESTIONS, id)?.ImageURL
        ?? (inAvatar != null && inAvatar.TryGetComponent(out UserProperties? properties) ? properties._DefaultCountryURL : "");

    public static string GetMoodURL(int id) => GetAnswer(LIST_ID_STATUS, MOOD_QUESTIONS, id)?.ImageURL ?? "";

    public void Init(string uid)
    {
        UserID = uid;
        // For the signed-in player no request is made: the instance shares the static object, so
        // an answer changed through one shows in the other.
        if (pProfileData?.ID == uid)
            mProfileData = pProfileData;
        else
            ProfileService.GetUserProfileByUserID(uid, WsEventHandler, null);
    }

    public void Init(string uid, UserProfileData profile) => (UserID, mProfileData) = (uid, profile);

    public ProfileUserAnswer? FindQuestionAnswer(int qid) => mProfileData?.FindQuestionAnswer(qid);

    public string? GetGenderURL(SceneObject? inAvatar) => mProfileData?.GetGenderURL(inAvatar);

    public string? GetCountryURL(SceneObject? inAvatar) => mProfileData?.GetCountryURL(inAvatar);

    public bool HasGroup() => mProfileData?.HasGroup() ?? false;

    public List<UserProfileGroupData>? GetGroups() => mProfileData?.Groups;

    public Gender GetGender() => AvatarInfo?.UserInfo?.GenderID ?? Gender.Unknown;

    /// <summary>
    /// Does nothing until the profile is loaded. A failed save comes back to WsEventHandler and
    /// sets pIsError.
    /// </summary>
    public void SetQuestionAnswer(ProfileUserAnswer sel) => mProfileData?.SetQuestionAnswer(sel, WsEventHandler, null);

    public void AnswerQuestion(ProfileUserAnswer s) => SetQuestionAnswer(s);

    public void OnAppFocus()
    {
    }

    public void OnUserLogout() => Reset();

    public void WsEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ServiceEvent.COMPLETE)
            Receive(inType, inObject);
        else if (inEvent == ServiceEvent.ERROR && inType == ProfileService.GET_USER_PROFILE)
            VTDebug.LogError("WEB SERVICE CALL GetUserProfile FAILED!!!");
        else if (inEvent == ServiceEvent.ERROR)
            pIsError = true;
    }

    /// <summary>The next player on this device must not be handed the last one's profile.</summary>
    private static void ListenForLogout()
    {
        if (EventManager.pInstance == null)
            return;
        // Removing first keeps the listener from being registered again each time the profile is
        // set.
        EventManager.pInstance.RemoveEventListener(mLogoutListener);
        EventManager.pInstance.AddEventListener(mLogoutListener);
    }

    private void Receive(string operation, object? answer)
    {
        pIsError = false;
        switch (operation, answer)
        {
            case (ProfileService.GET_USER_PROFILE, UserProfileData own):
                Init(own);
                break;
            case (ProfileService.GET_USER_PROFILE, _):
                VTDebug.LogError("WEB SERVICE CALL GetUserProfile RETURNED NO DATA!!!");
                // Subscribers still get the earlier profile, if there is one.
                DistributeData();
                break;
            case (ProfileService.GET_USER_PROFILE_BY_USER_ID, UserProfileData profile):
                mProfileData = profile;
                // A profile fetched by id that turns out to be the signed-in player's also
                // replaces the static one, but is not distributed.
                if (UserInfo.pInstance is { } signedIn && signedIn.UserID == profile.ID)
                    pProfileData = profile;
                break;
            case (ProfileService.GET_USER_PROFILE_BY_USER_ID, _):
                Fail("Get profile data failed");
                break;
            case (ProfileService.GET_QUESTIONS, _):
                ReceiveQuestions(answer as ProfileQuestionData);
                break;
        }
    }

    private void ReceiveQuestions(ProfileQuestionData? questions)
    {
        if (questions == null)
            Fail("Get profile question data failed");
        // An empty answer keeps the earlier catalogue. It is stored before distributing, so that
        // subscribers can look up answers in it.
        pQuestionData = questions ?? pQuestionData;
        if (pQuestionData != null)
            DistributeData();
    }

    private void Fail(string message)
    {
        Log.Error(message);
        pIsError = true;
    }
}
