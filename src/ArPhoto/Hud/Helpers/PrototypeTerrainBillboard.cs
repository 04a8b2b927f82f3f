namespace ZERezedAD;

/// <summary>Turns its object about the vertical to face the way that the main camera looks.</summary>
public sealed class PrototypeTerrainBillboard : Component
{
    protected override void OnUpdate() =>
        Transform.EulerAngles = new Vector3(0, GameManager.Singleton.MainCamera.Transform.EulerAngles.Y, 0);
}
