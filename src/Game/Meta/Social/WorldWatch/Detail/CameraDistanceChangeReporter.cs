/*
 * Compares the camera's local position with the last reported one on each update, and sends
 * listeners the distance to the target.
 */
namespace WQZoo.WorldWatch;

/// <summary>Tells how far the globe's camera is from its target, whenever it has moved.</summary>
public sealed class CameraDistanceChangeReporter : Component
{
    public Transform m_Target = null!;

    private readonly Signal<float> m_DistanceChangedEvent = new();
    private Vector3 m_PrevPostion;

    public void AddDistanceChangedListener(Action<float> listener) => m_DistanceChangedEvent.Raised += listener;

    public void RemoveDistanceChangedListener(Action<float> listener) => m_DistanceChangedEvent.Raised -= listener;

    protected override void OnUpdate()
    {
        // The stored position changes only on a report, so tiny moves add up until they count. A
        // target moving alone reports nothing.
        if (!Transform.LocalPosition.IsNear(m_PrevPostion))
        {
            m_PrevPostion = Transform.LocalPosition;
            m_DistanceChangedEvent.Raise(Vector3.Distance(m_Target.LocalPosition, m_PrevPostion));
        }
    }
}
