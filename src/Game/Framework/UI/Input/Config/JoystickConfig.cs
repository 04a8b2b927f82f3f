namespace ZUVoriv.Input;

/// <summary>The on-screen joystick that drives a logical input.</summary>
public sealed class JoystickConfig
{
    public JoystickPosition _Position;

    /// <summary>The bundle that holds the joystick's template.</summary>
    public string _ResourcesPath = "";

    /// <summary>The template's name. A scene object of this name is used in its place.</summary>
    public string _PrefabName = "";

    public Values _Values = new();
}
