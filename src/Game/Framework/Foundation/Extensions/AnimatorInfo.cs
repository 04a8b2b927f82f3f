namespace ZUVoriv.Core;

/// <summary>A value for one animator parameter.</summary>
public class AnimatorInfo
{
    public string _Name = "";

    /// <summary>Says which of the three values is used; a trigger uses none.</summary>
    public ParameterKind _Type;

    /// <summary>The value of a float parameter.</summary>
    public float _FloatValue;

    /// <summary>The value of an integer parameter.</summary>
    public int _IntValue;

    /// <summary>The value of a bool parameter.</summary>
    public bool _BoolValue;
}
