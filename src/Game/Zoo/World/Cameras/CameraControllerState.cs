namespace WQZoo;

/// <summary>What CameraController keeps for one world, so that each world starts afresh.</summary>
internal sealed class CameraControllerState : WorldSystem
{
    /// <summary>The rig's place, and the camera's on the rig.</summary>
    public (Vector3 Rig, Vector3 Camera)? CachedPositions { get; set; }
}
