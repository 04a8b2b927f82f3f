/*
 * Draws a debug window that lists the logical inputs and lets their ranges and steps be tuned.
 * Enabling the component shows the window, and OnDebugGui draws a button per input that expands it
 * to the sources DescribeSources yields. The edited Values objects belong to the configuration,
 * and "Update" registers them with the hub again through UpdateInputs.
 */
namespace ZUVoriv.Input;

// The developer's window for tuning ranges and steps while the game runs.
public sealed partial class InputManager : IDebugPanel
{
    private Rect mWindowRect;

    public void OnDebugGui(DebugGui gui)
    {
        gui.BeginArea(mWindowRect);
        gui.BeginRow();
        if (gui.Button("Update", 80))
        {
            // The hub was given the numbers as plain floats, so a changed Values object has no
            // effect on it until this runs.
            UpdateInputs();
        }

        // The button is true only when pressed, so this keeps the component enabled until then.
        Enabled = !gui.Button("X", 40);
        gui.EndRow();
        _Input.ForEach(input => ShowConf(gui, input));
        gui.EndArea();
    }

    protected override void OnEnable() => DebugGui.Show(this);

    private static void ShowConf(DebugGui gui, VTInputInfo input)
    {
        // Exclusive-or flips the flag on a press and leaves it alone otherwise.
        input._Draw ^= gui.Button(input._Name);
        if (!input._Draw)
        {
            return;
        }

        foreach ((string caption, Values values) in DescribeSources(input))
        {
            gui.Label(caption);
            EditorUtil.DrawPublicProperties(values, 1);
        }
    }

    private static IEnumerable<(string Caption, Values Values)> DescribeSources(VTInputInfo input)
    {
        // The tests below match those used for registration, so a source that registers nothing is
        // mostly left out. A key entry is listed even when it is blank.
        foreach (KeyConfig key in input._Keys)
        {
            string[] names = [NameOf(key._Key), key._KeyName, NameOf(key._AltKey), key._AltKeyName];
            yield return ("KeyConf : " + string.Join(" | ", names.Where(name => name.Length > 0)), key._Values);
        }

        if (input._Joystick._Position != JoystickPosition.NONE)
        {
            yield return ("Joystick : " + input._Joystick._Position, input._Joystick._Values);
        }

        foreach (TouchConfig touch in input._Touches.Where(touch => touch._Touches.Length > 0))
        {
            yield return (" Touch: " + string.Concat(touch._Touches), touch._Values);
        }

        foreach (MouseAccelerometerConfig source in input._MouseAccelerometer.Where(IsMouseOrAccelerometer))
        {
            yield return ("MouseAndAccl: " + source._Type, source._Values);
        }
    }

    private static string NameOf(Key key) => key == Key.None ? "" : key.ToString();
}
