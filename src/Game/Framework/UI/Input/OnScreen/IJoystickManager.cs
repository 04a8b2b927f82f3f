namespace ZUVoriv.Input;

/// <summary>What the input hub asks of whoever owns the on-screen joysticks.</summary>
public interface IJoystickManager
{
    Vector2 GetJoystickVal(JoystickPosition position);

    void CreateJoystick(JoystickPosition position, string assetPath, string assetName);

    bool IsJoystickPresent(JoystickPosition position);

    void ShowInputs(bool show);
}
