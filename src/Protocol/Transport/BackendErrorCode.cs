/*
 * Numbers the reasons for which a request fails, as carried by BackendError and given to Refusal
 * on the server. Values are explicit and start at 1, so an unset code, 0, matches no member.
 */
namespace WildQuarters.Protocol;

/// <summary>Why the backend, or the way to it, failed a request.</summary>
public enum BackendErrorCode
{
    Unknown = 1,
    NoConnection = 2,
    UnreadableAnswer = 3,
    BadRequest = 1000,
    NoSuchAccount = 1001,
    WrongNameOrPassword = 1003,
    BadEmail = 1005,
    EmailTaken = 1006,
    BadUserName = 1007,
    BadPassword = 1008,
    UserNameTaken = 1009,
    AlreadyRegistered = 1011,
    Unexpected = 1039,
    AlreadyFriends = 1183,
    IdentityTaken = 1184,
    NotLoggedIn = 2000,
    NoSuchOperation = 2001,
    RequestTooLarge = 2002,
    TooManyAttempts = 2003,
    BadDisplayName = 2004,
    Refused = 2005,
    NotEnoughCurrency = 2006,
}
