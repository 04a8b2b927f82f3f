namespace ZUVoriv.Avatar;

/// <summary>
/// Carrying and dragging, as the keeper shows them; the carrying component owns what is carried or dragged.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarCarrying mCarrying;

    public bool mPlayerCarrying { get => mCarrying.PlayerCarrying; set => mCarrying.PlayerCarrying = value; }
    public bool mPlayerDragging { get => mCarrying.PlayerDragging; set => mCarrying.PlayerDragging = value; }
    public CarriedObject? mCarriedObject { get => mCarrying.CarriedObject; set => mCarrying.CarriedObject = value; }
    public SceneObject? mDragObject { get => mCarrying.DragObject; set => mCarrying.DragObject = value; }
    public Transform? mHandleMarker { get => mCarrying.HandleMarker; set => mCarrying.HandleMarker = value; }

    /// <summary>The keeper takes hold of the thing and pulls it along behind it, wherever it walks.</summary>
    public void StartDrag(SceneObject dragged) => mCarrying.StartDrag(dragged);

    public void StopDrag(bool drop) => mCarrying.StopDrag(drop);

    public void Collect(SceneObject collected) => mCarrying.Collect(collected);

    /// <summary>
    /// The keeper drops what it held and takes the thing up in its arms, where it rides until it is put down. Only a
    /// keeper on foot carries: carrying slows its walk and its jump.
    /// </summary>
    public void CarryObject(SceneObject carried, bool duplicate) => mCarrying.CarryObject(carried, duplicate);

    public void RemoveCarriedObject(bool forceDestroy) => mCarrying.RemoveCarriedObject(forceDestroy);
}
