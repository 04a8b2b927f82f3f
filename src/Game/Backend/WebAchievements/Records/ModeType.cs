namespace ZUVoriv.Achievement;

/// <summary>The time that a ranking covers.</summary>
public enum ModeType
{
    AllTime = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}
