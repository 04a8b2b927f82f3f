/*
 * Reports no user as ready and gives a null instance, so check before reading it.
 */
namespace ZUVoriv.User;

public class UserInfo { public string? ParentUserID; public static UserInfo? pInstance => null; public static bool pIsReady => false; }
