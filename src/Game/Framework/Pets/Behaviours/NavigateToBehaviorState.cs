namespace ZUVoriv.AI;

/// <summary>Which way of getting there is in charge of a navigation.</summary>
public enum NavigateToBehaviorState
{
    WAITING = 0,
    MOVING_BACKWARDS = 1,
    FOLLOWING_PATH = 2,
    FLYING_TO = 3,
    TELEPORTING = 4,
}
