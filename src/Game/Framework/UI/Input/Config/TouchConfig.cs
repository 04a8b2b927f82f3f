namespace ZUVoriv.Input;

/// <summary>The gestures that drive a logical input.</summary>
public sealed class TouchConfig
{
    public TouchID[] _Touches = [];
    public Values _Values = new();
}
