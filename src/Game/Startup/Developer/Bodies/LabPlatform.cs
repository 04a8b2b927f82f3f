namespace WQZoo.Developer;

/// <summary>Swings its object to and fro along a line, and back to where it began, once a period.</summary>
public sealed class LabPlatform : Component
{
    public Vector3 Travel = new(4, 0, 0);

    public float Period = 6;

    private Vector3 mStart;

    protected override void OnStart() => mStart = Transform.Position;

    protected override void OnUpdate() =>
        Transform.Position = mStart + Travel * ((1 - MathF.Cos(MathF.Tau * Time.SinceLevelLoad / Period)) / 2);
}
