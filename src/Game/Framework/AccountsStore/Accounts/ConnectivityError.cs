namespace ZUVoriv.Login;

/// <summary>Where a call failed to reach the server, which picks the message shown.</summary>
public enum ConnectivityError
{
    APPLICATION_FIRST_LAUNCH = 0,
    PARENT_LOGIN = 1,
    LOGIN_SCENE = 2,
    REGISTER_SCENE = 3,
    SERVER_ERROR = 4,
    DEFAULT = 5,
}
