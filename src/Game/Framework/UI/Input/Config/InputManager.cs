/*
 * Turns the designer's list of inputs into calls on the input hub. OnCreate sizes the tuning
 * window and, unless the hub is ready already, runs UpdateInputs. That method adds each input,
 * then its scene and platform filters, and then one group of modifiers per kind of device. Entries
 * without a usable source are skipped, and the hub is told to become ready only after the whole
 * list has been passed on.
 */
namespace ZUVoriv.Input;

/// <summary>Registers the designer's logical inputs with the hub. While enabled it shows a window for tuning them.</summary>
public sealed partial class InputManager : Component
{
    public List<VTInputInfo> _Input = [];

    protected override void OnCreate()
    {
        // Enabling is what opens the tuning window, so it stays closed until something enables the
        // component.
        Enabled = false;
        mWindowRect = new Rect(50, 20, Screen.Width - 200, Screen.Height - 100);
        if (!VTInput.pInstance.pIsReady)
        {
            UpdateInputs();
        }
    }

    public void UpdateInputs()
    {
        foreach (VTInputInfo input in _Input)
        {
            // This has to come first: the calls after it name no input and so apply to the one
            // added last.
            VTInput.AddInput(input._Name, 0);
            VTInput.AddScenes(input._Scenes);
            VTInput.AddPlatforms(input._Platforms);
            UpdateKeyConfig(input._Keys, input._Axis);
            UpdateJoystickConfig(input._Joystick, input._Axis);
            UpdateTouchConfig(input._Touches);
            UpdateMouseAndAccleConfig(input._MouseAccelerometer, input._Axis);
            UpdateUIButton(input._UIButton);
        }

        VTInput.pInstance.BecomeReadyUnlessLoading();
    }

    private static void UpdateKeyConfig(KeyConfig[] configs, Axis axis)
    {
        foreach (KeyConfig config in configs)
        {
            // Both keys share one range and step. Each can be given by code, by name or by both,
            // so one entry adds up to four modifiers.
            AddKey(config._Key, config._KeyName, config._Values, axis);
            AddKey(config._AltKey, config._AltKeyName, config._Values, axis);
        }
    }

    private static void AddKey(Key key, string keyName, Values values, Axis axis)
    {
        if (key != Key.None)
        {
            VTInput.AddModifier(values._Min, values._Max, InputType.KEYBOARD, key, axis, TouchID.NONE, values._Step);
        }

        if (keyName.Length > 0)
        {
            VTInput.AddModifier(values._Min, values._Max, keyName, axis, values._Step);
        }
    }

    private static void UpdateJoystickConfig(JoystickConfig config, Axis axis)
    {
        // A position of NONE means that the input has no joystick. The step is not passed on, as
        // this overload takes none.
        if (config._Position != JoystickPosition.NONE)
        {
            Values values = config._Values;
            VTInput.AddModifier(values._Min, values._Max, axis, config._Position, config._ResourcesPath, config._PrefabName);
        }
    }

    private static void UpdateTouchConfig(TouchConfig[] configs)
    {
        foreach (TouchConfig config in configs.Where(config => config._Touches.Length > 0))
        {
            Values values = config._Values;
            // The listed gestures are merged into one id, so they make a single modifier with one
            // range rather than one each.
            TouchID gestures = VTInput.CreateTouchIdFromEnum(config._Touches);
            VTInput.AddModifier(values._Min, values._Max, InputType.TOUCH, Key.None, Axis.NONE, gestures, values._Step);
        }
    }

    private static void UpdateMouseAndAccleConfig(MouseAccelerometerConfig[] configs, Axis axis)
    {
        // Other device types in this list are ignored, since they are set up through their own
        // lists.
        foreach (MouseAccelerometerConfig config in configs.Where(IsMouseOrAccelerometer))
        {
            VTInput.AddModifier(config._Name, config._Values._Min, config._Values._Max, config._Type, axis);
        }
    }

    private static bool IsMouseOrAccelerometer(MouseAccelerometerConfig config) =>
        config._Type is InputType.MOUSE or InputType.ACCELEROMETER;

    private static void UpdateUIButton(UIButtonConfig[] configs)
    {
        foreach (UIButtonConfig config in configs)
        {
            Values values = config._Values;
            // A pad can be given by reference, by scene object name or by both. With both set,
            // each button is added once for each; with neither, the empty list adds nothing.
            foreach (string button in config._Interface != null ? config._ButtonName : [])
            {
                VTInput.AddModifier(values._Min, values._Max, config._Interface, button, values._Step);
            }

            foreach (string button in config._InterfaceName.Length > 0 ? config._ButtonName : [])
            {
                VTInput.AddModifier(values._Min, values._Max, config._InterfaceName, button, values._Step);
            }
        }
    }
}
