namespace WQZoo.WorldWatch;

/// <summary>A level of detail, and the camera's distance at and beyond which it applies.</summary>
public readonly record struct LOD(uint _Level, float _Distance)
{
    public override string ToString() => $"{_Level}";
}
