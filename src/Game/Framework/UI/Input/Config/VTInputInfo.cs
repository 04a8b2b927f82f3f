namespace ZUVoriv.Input;

/// <summary>One logical input as the designer describes it.</summary>
public sealed class VTInputInfo
{
    public string _Name = "";
    public SceneConfig _Scenes = new();
    public PlatformConfig _Platforms = new();
    public KeyConfig[] _Keys = [];
    public TouchConfig[] _Touches = [];
    public JoystickConfig _Joystick = new();
    public MouseAccelerometerConfig[] _MouseAccelerometer = [];
    public UIButtonConfig[] _UIButton = [];
    public Axis _Axis;

    /// <summary>The entry is expanded in the tweak window.</summary>
    public bool _Draw;
}
