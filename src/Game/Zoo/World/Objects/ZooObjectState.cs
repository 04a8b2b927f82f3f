namespace WQZoo;

/// <summary>What ZooObject keeps for one world, so that each world starts afresh.</summary>
internal sealed class ZooObjectState : WorldSystem
{
    public SceneObject? mDragMarker { get; set; }
}
