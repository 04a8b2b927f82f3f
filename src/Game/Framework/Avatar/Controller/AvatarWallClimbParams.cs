namespace ZUVoriv.Avatar;

/// <summary>How the keeper takes hold of a wall, climbs it and pulls itself up over its top.</summary>
public sealed class AvatarWallClimbParams
{
    /// <summary>Degrees from facing the wall square within which the keeper takes hold.</summary>
    public float _AttachAngle;

    /// <summary>How far from the wall the keeper hangs.</summary>
    public float _AttachOffset;
    public float _RaycastDistance;
    public float _DetachOffset;
    public string _UpAnim = "";
    public string _DownAnim = "";
    public string _LeftAnim = "";
    public string _RightAnim = "";
    public string _PullUpAnim = "";
    public float _UpDownAnimScale = 0.5f;
    public float _LeftRightAnimScale = 0.5f;
    public float _PullUpSpeed = 2;

    /// <summary>How far onto the ledge the keeper ends after pulling up.</summary>
    public float _PullUpForwardDistance = 0.15f;
}
