namespace WQZoo.WorldWatch;

/// <summary>Tells how far the globe's camera is from its target, whenever it has moved.</summary>
public sealed class CameraDistanceChangeReporter : Component
{
    public Transform m_Target = null!;

    private Vector3 mPrevPosition;

    public event Action<float>? DistanceChanged;

    protected override void OnUpdate()
    {
        if (!Transform.LocalPosition.IsNear(mPrevPosition))
        {
            mPrevPosition = Transform.LocalPosition;
            DistanceChanged?.Invoke(Vector3.Distance(m_Target.LocalPosition, mPrevPosition));
        }
    }
}
