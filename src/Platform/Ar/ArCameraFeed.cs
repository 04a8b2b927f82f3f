namespace WildQuarters.Platform.Ar;

/// <summary>Makes its camera the handset's. The camera image is the room's model, so it zooms with everything else.</summary>
[Requires(typeof(Camera))]
public sealed class ArCameraFeed : Component
{
    /// <summary>Off where something else moves the camera.</summary>
    public bool FollowsHandset;

    /// <summary>What the camera image is cleared with before it is drawn, when the scene gives one.</summary>
    public Material? ClearMaterial;

    protected override void OnUpdate()
    {
        var camera = GetComponent<Camera>()!;
        camera.ResetProjection();
        if (FollowsHandset)
        {
            ArSession.Current.Aim(camera);
        }
    }
}
