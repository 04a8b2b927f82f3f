namespace ZUVoriv.Input;

/// <summary>A named engine axis, or the accelerometer, that drives a logical input.</summary>
public sealed class MouseAccelerometerConfig
{
    /// <summary>For the mouse, the name of the engine axis.</summary>
    public string _Name = "";

    public InputType _Type;
    public Values _Values = new();
}
