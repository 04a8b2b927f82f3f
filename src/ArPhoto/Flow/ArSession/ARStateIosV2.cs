namespace ZERezedAD;

/// <summary>The floor scan on iOS, where the camera manager runs the session.</summary>
public sealed class ARStateIosV2 : ARState
{
    /// <summary>How fast the chosen floor's copy grows toward its size, and then keeps growing as it fades.</summary>
    public const float cSelectedPlaneScaleLerp = 10;
    public const float cSelectedPlaneScaleSpeed = 5;

    /// <summary>For picking planes by their colliders, when there is no AR device.</summary>
    public float PickingMaxRayDistance = 30;
    public LayerMask PickingCollisionLayer = PlaneSelection.PlaneLayer;

    /// <summary>Before the first estimate it counts as dim.</summary>
    protected override bool IsDim => (ArSession.Current.Brightness ?? -1) < DimLight;

    protected override float SelectedPlaneScaleLerp => cSelectedPlaneScaleLerp;

    protected override float SelectedPlaneScaleSpeed => cSelectedPlaneScaleSpeed;

    public override void ResetAR() => KinetARCameraManager.Singleton.ResetARKit();

    protected override PlaneSelectionBase AddPlaneSelection()
    {
        var selection = SceneObject.AddComponent<PlaneSelection>();
        selection.Initialize(PickingMaxRayDistance, PickingCollisionLayer, DefaultPlanePrefab);
        return selection;
    }

    protected override float ScaleToReach(ARPlaneController copy, Vector3 animal) =>
        0.3f * Utility.DistanceXZ(copy.Transform.Position, animal);
}
