namespace ZERezedAD;

/// <summary>How a round plays with one species. Distances are metres; penalties are shares of the alarm meter.</summary>
public sealed class AnimalSettings : Component
{
    /// <summary>Also the furthest that the animal strays from the player.</summary>
    public float SpawnDistanceFromPlayer = 5;

    /// <summary>Food must land inside the outer radius to be noticed, and alarms the animal inside the inner.</summary>
    public float FoodZoneOuterRadius = 2;
    public float FoodZoneInnerRadius = 0.8f;
    public float MaxPhotoDistance = 3.5f;

    /// <summary>1 always fights when its meter is full; 0 always flees.</summary>
    public float FightChance = 0.5f;

    /// <summary>Meter lost each second.</summary>
    public float CalmDownRate = 0.05f;
    public float EyeContactPenalty = 0.1f;

    /// <summary>Seconds that an alert lasts.</summary>
    public float EyeContactTimerLength = 3;

    /// <summary>For standing too close.</summary>
    public float ApproachPenalty = 0.3f;

    /// <summary>How far the player may move in a second; and how far move, and turn in degrees, during an alert.</summary>
    public float MaxApproachSpeed = 0.2f;
    public float MaxAlertedApproachSpeed = 0.05f;
    public float MaxAlertedRotateSpeed = 3;

    /// <summary>Degrees.</summary>
    public float MaxHeadRotation = 70;
}
