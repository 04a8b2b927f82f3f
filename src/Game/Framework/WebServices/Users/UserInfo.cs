/*
 * Models a user's record as the web services send it and gives access to the signed-in user's
 * record, kept per world in UserInfoState. Init() fetches that record by token, and the reply
 * passes through WsGetEventHandler to TakeAnswer; Init(UserInfo) stores one that the caller
 * already has. The getters read pInstance and return neutral values while it is null. A logout
 * calls Reset, and the logout count separates one session's requests from the next.
 */
using System.Xml.Serialization;
using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>What the web services know of a user, and the holder of the signed-in user's record.</summary>
public sealed class UserInfo : LogoutAwareRecord
{
    private static UserInfoState Own => World.Current.Get<UserInfoState>();

    private const int BIRTHDAY_DAYS_EITHER_SIDE = 3;

    /// <summary>The logout count when the record was last asked for.</summary>

    public string UserID = "";
    /// <summary>
    /// XmlSerializer matches a field without a named attribute by the field's own name, so renaming
    /// such a field changes which element fills it.
    /// </summary>
    public string? ParentUserID;
    public string? Username;
    public string? FirstName;
    [XmlElement("UsersLastName")] public string? LastName;
    public bool MultiplayerEnabled;
    public DateTime? BirthDate;
    public Gender? GenderID;
    public int? Age;
    public string? Partner;
    [XmlElement("lid")] public string? Locale;
    [XmlElement("oce")] public bool OpenChatEnabled;
    public bool IsApproved;
    public DateTime? RegistrationDate;
    [XmlElement("FBID")] public long? FacebookUserID;
    public DateTime? CreationDate;

    public static UserInfo? pInstance { get => Own.Instance; private set => Own.Instance = value; }
    public static bool pIsReady => pInstance != null;
    public static string pBuddyCode { get => Own.BuddyCode; set => Own.BuddyCode = value; }

    /// <summary>The token that the record was fetched with.</summary>
    public static string pUserToken { get => Own.UserToken; private set => Own.UserToken = value; }

    /// <summary>A developer's switch: every user with a birth date has a birthday this week.</summary>
    public static bool pBirthdayCheat { get => Own.BirthdayCheat; set => Own.BirthdayCheat = value; }

    private string pSummary => $"User ID is {UserID} MMO enabled: {MultiplayerEnabled} Chat enabled: {OpenChatEnabled}";

    /// <summary>Asks for the record, once until <see cref="Reset"/> or the next logout.</summary>
    public static void Init()
    {
        // The lambda keeps this count to compare with the current one. If the request went out at
        // count 2 and a logout makes it 3, the reply is dropped, and a new Init asks again because
        // AskedIn is still 2.
        int session = Events.EventManager.pLogouts;
        if (Own.Initialized && Own.AskedIn == session)
        {
            return;
        }

        (Own.Initialized, Own.AskedIn) = (true, session);
        // An answer that comes after a logout is the last player's record: it must not become the next player's.
        UserService.GetUserInfoByApiToken(WebService.pUserToken, (type, serviceEvent, progress, result, userData) =>
        {
            if (session != Events.EventManager.pLogouts)
            {
                VTDebug.Log("A reply to " + type + " came after the logout and is dropped");
                return;
            }

            WsGetEventHandler(type, serviceEvent, progress, result, userData);
        }, null);
    }

    /// <summary>
    /// Marks the session as already asked, so a later Init() does not fetch over this record.
    /// pUserToken stays as it was.
    /// </summary>
    public static void Init(UserInfo userInfo)
    {
        pInstance = userInfo;
        (Own.Initialized, Own.AskedIn) = (true, Events.EventManager.pLogouts);
        VTDebug.LogWarning($"{userInfo.pSummary} IsApproved: {userInfo.IsApproved}");
    }

    public static void Reset()
    {
        pBuddyCode = "";
        Own.Initialized = false;
        pInstance = null;
    }

    /// <summary>
    /// A result of 0 can also mean that no record is loaded or that it has no age.
    /// </summary>
    public static int GetAge() => pInstance?.Age ?? 0;

    public static Gender GetGender() => pInstance?.GenderID ?? Gender.Unknown;

    public static string GetPartner() => pInstance?.Partner ?? "";

    public static bool IsBirthdayWeek()
    {
        // Without a birth date the answer is false even when the cheat is on.
        if (pInstance?.BirthDate is not { } born)
        {
            return false;
        }

        DateTime now = Core.ServerTime.pIsReady ? Core.ServerTime.pCurrentTime.ToLocalTime() : DateTime.Today;
        // AddYears moves 29 February to the 28th in a common year. For a birthday on 10 May, noon
        // on 8 May is 1.5 days away and counts; noon on 14 May is 4.5 days away and does not.
        DateTime birthday = born.AddYears(now.Year - born.Year);
        return pBirthdayCheat || Math.Abs((now - birthday).TotalDays) <= BIRTHDAY_DAYS_EITHER_SIDE;
    }

    public static void WsGetEventHandler(
        string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        if (serviceType != UserService.GET_USER_INFO_BY_API_TOKEN)
        {
            return;
        }

        if (serviceEvent == ServiceEvent.ERROR)
        {
            // The earlier record and the Initialized mark both stay, so Init() does not ask again
            // in this session.
            VTDebug.LogError("WEB SERVICE CALL GetUserInfo FAILED!!!");
        }
        else if (serviceEvent == ServiceEvent.COMPLETE)
        {
            TakeAnswer(result as UserInfo);
        }
    }

    /// <summary>
    /// Reset works on the shared state, not on this instance, so it makes no difference which
    /// record hears of the logout, or how many do.
    /// </summary>
    public override void OnUserLogout() => Reset();

    private static void TakeAnswer(UserInfo? answer)
    {
        // Assigned before the null check, so an empty answer also clears an earlier record and
        // pIsReady turns false.
        pInstance = answer;
        if (answer == null)
        {
            VTDebug.LogError("WEB SERVICE CALL GetUserInfo RETURNED NO DATA!!!");
            return;
        }

        VTDebug.LogWarning(answer.pSummary);
        pUserToken = WebService.pUserToken;
    }
}
