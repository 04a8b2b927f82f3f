namespace ZUVoriv.Input;

/// <summary>Takes the value from a named engine axis.</summary>
public sealed class AxisProcessor(InputInfo info) : InputProcessor
{
    public bool Update(GameInput input)
    {
        if (info._ButtonName.Length > 0)
        {
            // The modifier's axis picks one of the three, so the reading can stand for all of them.
            float reading = DeviceInput.GetAxis(info._ButtonName);
            input.SetValueFromAxis(reading, reading, reading, info);
        }

        return input._Value != 0;
    }
}
