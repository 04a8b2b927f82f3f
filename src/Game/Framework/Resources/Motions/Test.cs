using ZUVoriv.Input;

namespace ZUVoriv;

/// <summary>For trying out navigation: sends an agent to wherever the pointer is held down.</summary>
public class Test : Component
{
    public NavAgent _NavMeshAgent = null!;

    protected override void OnUpdate()
    {
        if (VTInput.GetMouseButton(0) && Camera.Main is { } camera
            && Physics.CastRay(camera.ScreenToRay(VTInput.mousePosition.XY), out RayHit hit))
        {
            _NavMeshAgent.SetDestination(hit.Point);
        }
    }
}
