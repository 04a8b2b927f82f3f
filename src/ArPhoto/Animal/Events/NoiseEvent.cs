namespace ZERezedAD;

/// <summary>The animal heard something, so far away.</summary>
public sealed record NoiseEvent(Vector3 Position, float Distance) : AnimalEvent
{
    public override Vector3 GetPosition() => Position;

    public override float GetHostDistance(Vector3 hostPosition) => Distance;
}
