namespace WQZoo;

/// <summary>What CameraController keeps for one world, so that each world starts afresh.</summary>
internal sealed class CameraControllerState : WorldSystem
{
    public (Vector3 Rig, Vector3 Camera)? CachedPositions { get; set; }
}
