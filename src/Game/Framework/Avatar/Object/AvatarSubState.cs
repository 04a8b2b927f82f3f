namespace ZUVoriv.Avatar;

/// <summary>The medium the keeper moves in, which picks its tuning.</summary>
public enum AvatarSubState
{
    NORMAL = 0,
    SWIMMING = 1,
    FLYING = 2,
    SCUBA = 3,
    DIVESUIT = 4,
    GLIDING = 5,
    SKATING = 6,
    WALLCLIMB = 7,
    UWSWIMMING = 8,
}
