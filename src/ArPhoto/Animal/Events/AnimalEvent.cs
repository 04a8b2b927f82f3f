namespace ZERezedAD;

/// <summary>Something that happened near an agent. Its minds hear of it for one frame.</summary>
public abstract record AnimalEvent
{
    public abstract Vector3 GetPosition();

    public virtual float GetHostDistance(Vector3 hostPosition) => Utility.DistanceXZ(GetPosition(), hostPosition);
}
