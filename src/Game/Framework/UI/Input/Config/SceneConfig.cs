namespace ZUVoriv.Input;

/// <summary>The levels in which a logical input is off, or the only ones in which it is on.</summary>
public sealed class SceneConfig
{
    public GroupType _GroupType;
    public string[] _Scenes = [];
}
