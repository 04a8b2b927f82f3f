/*
 * Declares rank events whose accessors keep no subscriber, so removing a handler that was not
 * added is harmless.
 */
namespace ZUVoriv.PlayFabServices;

public static class RankManager
{
    public static event Action<UserRankData>? OnRankUpdated { add { } remove { } }
    public static event Action<UserRankData, int>? OnRankValueUpdated { add { } remove { } }
}

public class UserRankData;
