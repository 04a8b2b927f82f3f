namespace ZUVoriv.Input;

/// <summary>The on-screen buttons that drive a logical input.</summary>
public sealed class UIButtonConfig
{
    public PadButtons? _Interface;

    /// <summary>The scene object name of a pad that is not part of this template.</summary>
    public string _InterfaceName = "";

    public string[] _ButtonName = [];
    public Values _Values = new();
}
