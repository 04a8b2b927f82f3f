namespace WildQuarters.Protocol;

/// <summary>The keys of user data that both the game and the server act on.</summary>
public static class UserDataKeys
{
    public const string FunFactCards = "FFC";
    public const string Team = "Team";
    public const string TutorialStage = "FTUEStage";
    public const string UnlockedSegments = "UnlockedSegments";

    /// <summary>The rooms whose default objects have been granted.</summary>
    public const string DefaultRoomObjects = "DefaultRoomObjects";

    /// <summary>Followed by a room's id, the key of its list of placed items.</summary>
    public const string RoomPrefix = "Room_";

    public static bool IsRoom(string key) => key.StartsWith(RoomPrefix, StringComparison.Ordinal);
}
