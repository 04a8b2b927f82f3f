namespace ZUVoriv.Achievement;

/// <summary>Whose points a ranking compares.</summary>
public enum RequestType
{
    All = 1,
    Buddy = 2,
    Group = 3,
    Facebook = 4,
    HallOfFame = 5,
}
