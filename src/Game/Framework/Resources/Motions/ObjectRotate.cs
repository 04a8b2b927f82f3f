namespace ZUVoriv;

/// <summary>Spins its object about its own axes while a camera can see it.</summary>
public class ObjectRotate : VTKinetBehaviour, IVisibilityListener
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 _Speed;
    public bool _Active = true;

    /// <summary>Every state change turns the motion over, whatever it asks for.</summary>
    public bool _NegateSwitch;

    private bool mIsVisible = true;

    public void OnStateChange(bool switchOn) => _Active = _NegateSwitch ? !_Active : switchOn;

    public void OnVisibilityChanged(bool visible) => mIsVisible = visible;

    protected override void OnUpdate()
    {
        if (mIsVisible && _Active)
        {
            Transform.Rotate(_Speed * Time.Delta);
        }
    }
}
