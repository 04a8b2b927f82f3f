namespace WildQuarters.Server;

/// <summary>The outcomes of account operations that this server gives, by the names that games read.</summary>
internal enum AccountStatus
{
    Success = 0,
    InvalidUserName = 1,
    InvalidPassword = 2,
    InvalidEmail = 3,
    DuplicateUserName = 4,
    DuplicateEmail = 5,
    InvalidApiToken = 9,
    ValidationError = 10,
    InvalidChildUserName = 13,
    InvalidChildDOB = 14,
    GuestAccountNotFound = 19,
    ChildNotAdded = 27,
    NoChildData = 28,
    RegistrationFailedTryAgain = 36,
    LoginAttemptsTooMany = 38,
    PasswordRecoveryAttemptsTooMany = 41,
    UserNameLengthMismatch = 42,
    UserNameContainsBadWord = 45,
    PasswordLengthMismatch = 46,
    EmailDoesNotMatchWithRegisteredEmail = 53,
    UserPolicyNotAccepted = 71,
}
