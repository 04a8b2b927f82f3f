namespace ZUVoriv;

/// <summary>Bobs its object to and fro about the place where it started.</summary>
public class ObjectFloat : VTKinetBehaviour
{
    /// <summary>Cycles a second along each axis.</summary>
    public Vector3 _Speed;

    /// <summary>How far it swings to either side along each axis.</summary>
    public Vector3 _Distance;
    public bool _Active = true;

    /// <summary>Every state change turns the motion over, whatever it asks for.</summary>
    public bool _NegateSwitch;

    /// <summary>Moves in the parent's space.</summary>
    public bool _Relative;

    private Vector3 mStartPosition;

    public void OnStateChange(bool switchOn) => _Active = _NegateSwitch ? !_Active : switchOn;

    protected override void OnStart() => mStartPosition = _Relative ? Transform.LocalPosition : Transform.Position;

    protected override void OnUpdate()
    {
        if (!_Active)
        {
            return;
        }

        Vector3 position = mStartPosition - new Vector3(Swing(_Speed.X), Swing(_Speed.Y), Swing(_Speed.Z)) * _Distance;
        if (_Relative)
        {
            Transform.LocalPosition = position;
        }
        else
        {
            Transform.Position = position;
        }
    }

    private static float Swing(float speed) => speed == 0 ? 0 : MathF.Cos(speed * Time.SinceLevelLoad * MathF.Tau);
}
