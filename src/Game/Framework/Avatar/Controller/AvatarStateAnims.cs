/*
 * Holds one medium's animation names, empty until filled in; AvatarStateData.Clone shares this
 * record between the copies.
 */
namespace ZUVoriv.Avatar;

/// <summary>The animation names of a medium.</summary>
public sealed class AvatarStateAnims
{
    public string _Idle = "";
    public string _Walk = "";
    public string _Run = "";
    public string _RunLeft = "";
    public string _RunRight = "";
    public string _FaceIn = "";
    public string _FaceIdle = "";
    public string[] _Fidgets = [];
}
