namespace ZUVoriv.Core;

/// <summary>A value for one animator parameter.</summary>
public class AnimatorInfo
{
    public string _Name = "";

    /// <summary>Says which of the three values is used; a trigger uses none.</summary>
    public ParameterKind _Type;

    public float _FloatValue;
    public int _IntValue;
    public bool _BoolValue;
}
