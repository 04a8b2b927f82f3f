namespace ZERezedAD;

/// <summary>For developers: shows the floor-scan instruction by itself.</summary>
public sealed class ARScanInstructionTest : Component
{
    public UIARScanInstruction ARScan = null!;
    public Camera Camera = null!;

    protected override void OnStart() => Instantiate(ARScan, Camera.Transform).StartAnimation();
}
