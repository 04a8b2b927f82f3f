using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A heavy thing that a click lets the keeper take hold of and pull along behind it; another click lets go.</summary>
public sealed class YardDraggable : Component
{
    public bool pDragged => AvAvatar.pObject != null && AvAvatar.pObject.GetComponent<AvatarController>() is { mDragObject: { } held }
        && held == SceneObject;

    public void OnActivate()
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() is not { } keeper)
        {
            return;
        }

        if (pDragged)
        {
            keeper.StopDrag(false);
        }
        else
        {
            keeper.StopDrag(true);
            keeper.StartDrag(SceneObject);
        }
    }
}
