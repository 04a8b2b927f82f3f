namespace ZUVoriv.Avatar;

/// <summary>The flight mode that a level puts the keeper in.</summary>
public enum AvatarLevelState
{
    NORMAL = 0,
    RACING = 1,
    FLIGHTSCHOOL = 2,
    TARGETPRACTICE = 3,
    WORLDEVENT = 4,
}
