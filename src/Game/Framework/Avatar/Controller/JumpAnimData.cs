namespace ZUVoriv.Avatar;

/// <summary>One set of jump, fall and landing animations that a jump may pick.</summary>
public sealed class JumpAnimData
{
    public string _JumpAnim = "";
    public string _FallAnim = "";
    public string _LandAnim = "";
}
