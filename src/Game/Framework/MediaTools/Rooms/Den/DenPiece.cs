namespace ZUVoriv.Room;

/// <summary>Lets a placed piece of the den be chosen by pressing it, and moved by dragging it over the floor.</summary>
public class DenPiece : Component, IClickTarget, IDragTarget
{
    public void OnPointerClick(PointerEvent pointer) => Den()?.Choose(SceneObject);

    public void OnBeginDrag(PointerEvent pointer) => Den()?.Choose(SceneObject);

    public void OnDrag(PointerEvent pointer) => Den()?.DragTo(SceneObject, pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => Den()?.EndDrag(SceneObject);

    private static UIDen? Den() => SceneObject.FindComponent<UIDen>() is { } den && den != null ? den : null;
}
