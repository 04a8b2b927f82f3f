namespace ZUVoriv.Input;

/// <summary>Takes the value from how far the device is tilted from its calibrated attitude.</summary>
public sealed class AccelerometerProcessor(InputInfo info) : InputProcessor
{
    private const float RestTolerance = 0.01f;

    private Vector3 mInitialAccl = DeviceInput.Acceleration;

    public bool Update(GameInput input)
    {
        Vector3 acceleration = DeviceInput.Acceleration;
        Vector3 change = acceleration - mInitialAccl;
        input.SetValueFromAxis(change.X, SineOfTilt(mInitialAccl, acceleration), change.Z, info);
        return MathF.Abs(input._Value) > RestTolerance;
    }

    public void Calibrate() => mInitialAccl = DeviceInput.Acceleration;

    public void SetCalibration(float x, float y, float z) => mInitialAccl = new Vector3(x, y, z);

    /// <summary>The sine of the signed angle between two attitudes about the device's x axis.</summary>
    private static float SineOfTilt(Vector3 from, Vector3 to) =>
        Math.Clamp(Vector3.Cross(from.WithX(0).Normalized, to.WithX(0).Normalized).X, -1, 1);
}
