namespace ZERezedAD;

/// <summary>Announces, late in every frame, that its camera is about to choose what to draw and then draw it.</summary>
[Requires(typeof(Camera))]
public sealed class CameraEventListener : Component
{
    public event Action<Camera>? PreCull;

    public event Action<Camera>? PreRender;

    protected override void OnLateUpdate()
    {
        if (GetComponent<Camera>() is { Enabled: true } camera)
        {
            PreCull?.Invoke(camera);
            PreRender?.Invoke(camera);
        }
    }
}
