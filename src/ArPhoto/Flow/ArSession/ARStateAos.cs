/*
 * Adapts the floor scan to Android by rerunning the session with a changed configuration at each
 * stage. OnBegin asks for planes and ambient light, OnPlaced stops plane finding for the round,
 * and ResetGame turns it on again.
 */
namespace ZERezedAD;

/// <summary>The floor scan on Android, where the state itself steers plane finding and light estimates.</summary>
public sealed class ARStateAos : ARState
{
    /// <summary>How fast the chosen floor's copy grows toward its size, and then keeps growing as it fades.</summary>
    public const float cSelectedPlaneScaleLerp = 2;
    public const float cSelectedPlaneScaleSpeed = 25;

    /// <summary>
    /// A missing estimate compares as false, so it does not count as dim. OnPlaced leaves ambient
    /// mode, which silences the warning during the round.
    /// </summary>
    protected override bool IsDim => Session.Config.Light == ArLightMode.Ambient && Session.Brightness < DimLight;

    protected override float SelectedPlaneScaleLerp => cSelectedPlaneScaleLerp;

    protected override float SelectedPlaneScaleSpeed => cSelectedPlaneScaleSpeed;

    private static ArSession Session => ArSession.Current;

    public override void OnBegin()
    {
        Session.Run(Session.Config with { Planes = ArPlaneFinding.Both, Light = ArLightMode.Ambient });
        base.OnBegin();
    }

    public override void ResetGame()
    {
        base.ResetGame();
        Session.Run(Session.Config with { Planes = ArPlaneFinding.Both });
    }

    public override void ResetAR()
    {
        Selection.RemoveAllPlaneControllers();
        Session.Run(Session.Config, reset: true);
    }

    protected override PlaneSelectionBase AddPlaneSelection()
    {
        var selection = SceneObject.AddComponent<PlaneSelectionAos>();
        selection.Initialize(DefaultPlanePrefab);
        return selection;
    }

    protected override void OnPlaced() =>
        Session.Run(Session.Config with { Planes = ArPlaneFinding.None, Light = ArLightMode.Full });

    protected override float ScaleToReach(ARPlaneController copy, Vector3 animal)
    {
        Bounds bounds = copy.GetComponent<MeshRenderer>()!.Bounds;
        // Extents are half sizes, measured before the copy is scaled. An animal 3 away and a
        // shorter half side of 0.5 give 9, so that side reaches 4.5, half as far again as the
        // animal.
        return 1.5f * Utility.DistanceXZ(bounds.Center, animal) / MathF.Min(bounds.Extents.X, bounds.Extents.Z);
    }
}
