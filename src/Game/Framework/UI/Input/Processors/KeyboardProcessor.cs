/*
 * Looks for the modifier's key by name, by code or by both, and while either is held lets SetValue
 * change the input.
 */
namespace ZUVoriv.Input;

/// <summary>Ramps the value while a key, given by code or by name, is held.</summary>
public sealed class KeyboardProcessor(InputInfo info) : InputProcessor
{
    /// <summary>
    /// An empty name is never sent to the device, nor is Key.None, so a modifier may give just one.
    /// </summary>
    private bool HasName => info._KeyName.Length > 0;

    private bool HasCode => info._KeyCode != Key.None;

    public bool Update(GameInput input)
    {
        if (!IsPressed())
        {
            return false;
        }

        input.SetValue(info);
        return true;
    }

    public bool IsPressed() =>
        (HasName && DeviceInput.IsKeyHeld(info._KeyName)) || (HasCode && DeviceInput.IsKeyHeld(info._KeyCode));

    public bool IsUp() =>
        (HasName && DeviceInput.WasKeyReleased(info._KeyName)) || (HasCode && DeviceInput.WasKeyReleased(info._KeyCode));

    public bool IsDown() =>
        (HasName && DeviceInput.WasKeyPressed(info._KeyName)) || (HasCode && DeviceInput.WasKeyPressed(info._KeyCode));
}
