namespace WildQuarters.Engine.Gui;

/// <summary>On a camera: the colliders that it sees get pointer events.</summary>
[Requires(typeof(Camera))]
public sealed class ColliderCaster : Component
{
    /// <summary>The layers whose colliders take presses: all but the one that every ray passes.</summary>
    public LayerMask Layers = Physics.CastLayers;

    protected override void OnEnable() => EventSystem.Current.Casters.Add(this);

    protected override void OnDisable() => EventSystem.Current.Casters.Remove(this);

    internal PointerHit? Cast(Vector2 screenPoint)
    {
        Camera camera = GetComponent<Camera>()!;
        return camera.Enabled && camera.PixelRect.Contains(screenPoint)
            && Physics.CastRay(camera.ScreenToRay(screenPoint), out RayHit hit, camera.FarClip, Layers & camera.CullingMask)
            ? new PointerHit(hit.Collider.SceneObject, camera, hit.Point, IsGui: false)
            : null;
    }
}
