namespace WQZoo;

/// <summary>Spins the loading image while a list is on its way.</summary>
public sealed class LoadingAnimation : Component
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float m_Speed = 10;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitZ, -(m_Speed * Time.Delta));
}
