namespace ZUVoriv.Input;

/// <summary>The device kinds that platforms refuse, or the only ones they take, for a logical input.</summary>
public sealed class PlatformConfig
{
    public GroupType _GroupType;
    public List<InputTypePlatformMap> _InputTypePlatformMap = [];
}
