

namespace ZUVoriv.Avatar;

/// <summary>Carrying a thing in the arms and dragging one along behind.</summary>
internal sealed class AvatarCarrying(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public bool PlayerCarrying { get; set; }
    public bool PlayerDragging { get; set; }
    public CarriedObject? CarriedObject { get; set; }
    public SceneObject? DragObject { get; set; }

    /// <summary>Where the dragged thing lies from the keeper, in the keeper's own frame, as it was taken hold of.</summary>
    private Vector3 mDragOffset;

    public Transform? HandleMarker { get; set; }

    /// <summary>The keeper takes hold of the thing and pulls it along behind it, wherever it walks.</summary>
    public void StartDrag(SceneObject dragged)
    {
        if (Owner.mSubState != AvatarSubState.NORMAL || Owner.mPlayerMounted)
        {
            return;
        }

        DragObject = dragged;
        PlayerDragging = true;
        mDragOffset = Owner.Transform.InverseTransformPoint(dragged.Transform.Position);
    }

    /// <summary>A dragged thing keeps its place behind the keeper, on the ground, turned with the keeper.</summary>
    internal void FollowDrag()
    {
        if (!PlayerDragging || DragObject == null)
        {
            return;
        }

        if (Owner.mSubState != AvatarSubState.NORMAL)
        {
            StopDrag(true);
            return;
        }

        Vector3 behind = Owner.Transform.TransformPoint(mDragOffset);
        DragObject.Transform.Position = behind.WithY(DragObject.Transform.Position.Y);
        DragObject.Transform.Rotation = Quaternion.Euler(0, Owner.Transform.EulerAngles.Y, 0);
    }

    public void StopDrag(bool drop)
    {
        if (drop && DragObject != null)
        {
            DragObject.SendMessage("DropObject");
        }

        DragObject = null;
        PlayerDragging = false;
    }

    public void Collect(SceneObject collected)
    {
    }

    /// <summary>
    /// The keeper drops what it held and takes the thing up in its arms, where it rides until it is put down. Only a
    /// keeper on foot carries: carrying slows its walk and its jump.
    /// </summary>
    public void CarryObject(SceneObject carried, bool duplicate)
    {
        CarriedObject?.Delete(false);
        CarriedObject = null;
        if (Owner.mSubState != AvatarSubState.NORMAL || Owner.mPlayerMounted)
        {
            PlayerCarrying = false;
            return;
        }

        CarriedObject = new CarriedObject(carried, duplicate);
        SceneObject held = CarriedObject._CarriedObject!;
        held.Transform.SetParent(Owner.Transform, keepWorldPose: false);
        held.Transform.LocalPosition = Owner._CarryOffset;
        held.Transform.LocalRotation = Quaternion.Identity;
        PlayerCarrying = true;
    }

    public void RemoveCarriedObject(bool forceDestroy)
    {
        if (CarriedObject != null)
        {
            CarriedObject.Delete(forceDestroy);
            CarriedObject = null;
            if (Owner.GetComponentInChildren<AvatarAnim>(includeInactive: true) is { } anim)
            {
                anim.Enabled = true;
            }
        }

        PlayerCarrying = false;
    }
}
