namespace ZUVoriv.Avatar;

/// <summary>One camera layer: where it sits about its target, how high it looks and how it follows.</summary>
public struct CamInterpData
{
    /// <summary>Relative: yaw, pitch and signed distance (negative is behind); absolute: the camera's position.</summary>
    public Vector3 offset;
    public float focusHeight;

    /// <summary>Height above the target that the camera looks at; 0 leaves it to <see cref="focusHeight"/>.</summary>
    public float lookAtHeight;
    public float speed;
    public AvatarCamera.CameraMode mode;
    public Transform? lookAt;
    public Quaternion lookQuat;
    public Transform? pitchBone;
    public float relativePitch;
    public AvatarController? lookAtController;
    public float curAccelRadius;
    public bool postLerp;
    public Vector3 mDesWorldPos;
    public Vector3 mCurWorldPos;

    public readonly float Height => lookAtHeight != 0 ? lookAtHeight : focusHeight;
}
