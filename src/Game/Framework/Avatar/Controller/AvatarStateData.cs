namespace ZUVoriv.Avatar;

/// <summary>How the keeper moves in one medium: speeds, gravity, jumps, camera and animation names.</summary>
public sealed class AvatarStateData
{
    public AvatarSubState _State = AvatarSubState.NORMAL;

    /// <summary>How quickly the speed follows the input.</summary>
    public float _Acceleration = 10;

    /// <summary>Degrees a second of turning at full sideways input.</summary>
    public float _RotSpeed = 100;

    /// <summary>Below this speed the keeper counts as standing still.</summary>
    public float _RestThreshold = 0.1f;
    public float _WalkThreshold = 3;
    public float _WalkAnimScale = 0.3f;
    public float _RunAnimScale = 0.2f;
    public float _MaxForwardSpeed = 6;

    /// <summary>Sideways climbing speed on a wall.</summary>
    public float _MinForwardSpeed;
    public float _MaxBackwardSpeed = 2.5f;
    public float _MaxAirSpeed = 4.25f;

    /// <summary>Units a second squared; negative is down.</summary>
    public float _Gravity = -16;
    public float _MaxForwardBackwardTilt;
    public float _MaxSidewaysTilt;

    /// <summary>The speed given to a body that the keeper walks into.</summary>
    public float _PushPower;
    public float _FidgetTimeMin = 8;
    public float _FidgetTimeMax = 12;

    /// <summary>How deep a swimmer floats below the surface.</summary>
    public float _Height = 0.35f;
    public AvatarCamParams _AvatarCameraParams = new();

    /// <summary>y: the height of a jump back; z: its forward speed.</summary>
    public Vector3 _JumpBack;
    public AvatarJump _JumpValues = new();
    public AvatarStateAnims _StateAnims = new();

    /// <summary>A copy to work on: the camera and jump records are copied, their animation lists shared.</summary>
    public AvatarStateData Clone()
    {
        var copy = (AvatarStateData)MemberwiseClone();
        copy._AvatarCameraParams = _AvatarCameraParams.Clone();
        copy._JumpValues = _JumpValues.Clone();
        return copy;
    }
}
