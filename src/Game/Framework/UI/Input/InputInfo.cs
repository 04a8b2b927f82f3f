namespace ZUVoriv.Input;

/// <summary>A modifier: one device's contribution to a logical input.</summary>
public sealed class InputInfo
{
    /// <summary>The value at one end of the device's travel.</summary>
    public float _MinVal;

    /// <summary>The value at the other end.</summary>
    public float _MaxVal;

    /// <summary>Change per second while a key or button is held; blend rate of a gesture.</summary>
    public float _Step;

    public InputType _Type;
    public Axis _Axis;
    public TouchID _TouchEvents;
    public JoystickPosition _Joystick;
    public string _JoystickPath = "";
    public string _JoystickPrefabName = "";
    public Key _KeyCode;
    public string _KeyName = "";

    /// <summary>The scene object name of a button pad, looked up until <see cref="_UIButtons"/> is found.</summary>
    public string _UIButtonString = "";

    public PadButtons? _UIButtons;

    /// <summary>The widget's name on a pad, or the name of an engine axis.</summary>
    public string _ButtonName = "";

    public InputInfo(InputType type, float minVal, float maxVal)
    {
        _Type = type;
        _MinVal = minVal;
        _MaxVal = maxVal;
        pProcessor = CreateProcessor();
    }

    public InputProcessor? pProcessor { get; }

    public void Clear() => _UIButtons = null;

    private InputProcessor? CreateProcessor() => _Type switch
    {
        InputType.KEYBOARD => new KeyboardProcessor(this),
        InputType.MOUSE => new AxisProcessor(this),
        InputType.JOYSTICK => new JoystickProcessor(this),
        InputType.TOUCH => new TouchProcessor(this),
        InputType.BUTTONS => new UIButtonProcessor(this),
        InputType.ACCELEROMETER => new AccelerometerProcessor(this),
        _ => null,
    };
}
