namespace ZERezedAD;

/// <summary>Keeps its object looking at the main camera.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
