namespace ZUVoriv.Avatar;

/// <summary>A medium's jump: its height and the animations of the jump, the fall and the landing.</summary>
public sealed class AvatarJump
{
    /// <summary>A name here lets a landing arm the next jump.</summary>
    public string _JumpAnim = "";
    public string _SuperJumpAnim = "";
    public string _FallAnim = "";
    public string _LandAnim = "";
    public float _TimeSinceOnGround;

    /// <summary>The height of every jump and bounce.</summary>
    public float _MinJumpHeight;
    public float _MaxJumpHeight;
    public float _MaxJumpTime;
    public JumpAnimData[] _SuperJumpAnimData = [];
    public JumpAnimData[] _JumpAnimData = [];
    public JumpAnimData[] _NoJumpAnimData = [];

    public AvatarJump Clone() => (AvatarJump)MemberwiseClone();
}
