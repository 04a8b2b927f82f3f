namespace WQZoo;

/// <summary>How far a chest's opening has got.</summary>
public enum ChestStatus
{
    Idle,
    Opened,
    OpenIdle,
    RewardsCollected,
    Closed,
}
