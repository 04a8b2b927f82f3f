namespace WildQuarters.Protocol;

/// <summary>Something the player did that may count for a field mission.</summary>
public sealed class UserMissionDetails
{
    public const int Relocated = 1;
    public const int LevelledUp = 2;

    public int contentType;
    public int contentLevel;

    /// <summary>The species, without a gender.</summary>
    public string contentName = "";

    public List<string> contentTags = [];
}
