namespace WQZoo.WorldWatch;

/// <summary>A decoration that turns, in degrees a second, while the globe is left alone.</summary>
public sealed class GlobeObjectsData
{
    public Transform _Object = null!;
    public float _Speed;
}
