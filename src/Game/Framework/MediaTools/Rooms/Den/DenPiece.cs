namespace ZUVoriv.Room;

/// <summary>Lets a placed piece of the den be chosen by pressing it.</summary>
public class DenPiece : Component, IClickTarget
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (SceneObject.FindComponent<UIDen>() is { } den)
            den.Choose(SceneObject);
    }
}
