/*
 * Reads the joystick at the modifier's position through the hub's manager, afresh on each call;
 * Update passes both axes to the input, while the press answers test the deflection along the
 * modifier's axis.
 */
namespace ZUVoriv.Input;

/// <summary>Takes the value from an on-screen joystick.</summary>
public sealed class JoystickProcessor(InputInfo info) : InputProcessor
{
    /// <summary>
    /// Without a manager or a joystick this is zero, so the press answers are false.
    /// </summary>
    private Vector2 Deflection => VTInput.pInstance.pJoystickManager?.GetJoystickVal(info._Joystick) ?? Vector2.Zero;

    public bool Update(GameInput input)
    {
        Vector2 deflection = Deflection;
        input.SetValueFromAxis(deflection.X, deflection.Y, 0, info);
        return input._Value != 0;
    }

    public bool IsPressed() => IsJoystickMoved();

    public bool IsUp() => IsJoystickMoved();

    public bool IsDown() => IsJoystickMoved();

    public bool IsJoystickMoved() => info._Axis switch
    {
        Axis.HORIZONTAL => Deflection.X != 0,
        Axis.HORIZONTAL_POSITIVE => Deflection.X > 0,
        Axis.HORIZONTAL_NEGATIVE => Deflection.X < 0,
        Axis.VERTICAL => Deflection.Y != 0,
        Axis.VERTICAL_POSITIVE => Deflection.Y > 0,
        Axis.VERTICAL_NEGATIVE => Deflection.Y < 0,
        _ => false,
    };
}
