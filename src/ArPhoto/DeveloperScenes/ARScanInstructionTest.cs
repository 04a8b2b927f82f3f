namespace ZERezedAD;

/// <summary>For developers: shows the floor-scan instruction by itself, playing all the time.</summary>
public sealed class ARScanInstructionTest : Component
{
    public UIARScanInstruction ARScan = null!;
    public Camera Camera = null!;

    private UIARScanInstruction? mARScan;

    protected override void OnStart() => mARScan = Instantiate(ARScan, Camera.Transform);

    /// <summary>Starting it again while it plays changes nothing.</summary>
    protected override void OnUpdate() => mARScan?.StartAnimation();
}
