namespace ZUVoriv.Input;

/// <summary>Device kinds and the platforms on which a filter applies to them.</summary>
public sealed class InputTypePlatformMap
{
    public InputType _InputType;
    public List<PlatformUtil.PlatformType> _Platforms = [];
}
