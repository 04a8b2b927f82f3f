namespace ZUVoriv.Avatar;

/// <summary>The camera that a medium asks for: where it sits, how high it looks and how quickly it follows.</summary>
public sealed class AvatarCamParams
{
    public const float _MinCameraDistance = 2;

    /// <summary>Yaw, pitch and distance.</summary>
    public Vector3 _Polar = new(0, 30, -5);
    public float _FocusHeight = 2;
    public float _Speed = 5;
    public float _MaxCameraDistance = 15;
    public bool _IgnoreCollision;

    public AvatarCamParams Clone() => (AvatarCamParams)MemberwiseClone();
}
