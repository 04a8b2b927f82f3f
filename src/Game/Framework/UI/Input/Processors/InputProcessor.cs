namespace ZUVoriv.Input;

/// <summary>Turns one device into a logical input's value and its pressed, up and down answers.</summary>
public interface InputProcessor
{
    /// <summary>True when this device produced the input's value in this frame.</summary>
    bool Update(GameInput input);

    void LateUpdate(GameInput input)
    {
    }

    bool IsPressed() => false;

    bool IsUp() => false;

    bool IsDown() => false;

    void Calibrate()
    {
    }

    void SetCalibration(float x, float y, float z)
    {
    }
}
