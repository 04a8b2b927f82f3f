namespace ZUVoriv.AI;

/// <summary>Where a behaviour node stands: not running, running, or ended one way or the other.</summary>
public enum AIBehaviorState
{
    INACTIVE = 0,
    ACTIVE = 1,
    FAILED = 2,
    COMPLETED = 3,
}
