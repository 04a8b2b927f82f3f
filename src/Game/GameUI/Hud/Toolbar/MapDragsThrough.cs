using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// A piece of the HUD that a drag goes through to the map: pressed and let go it answers as a button, but dragged it
/// moves the view, as the zoo under it would.
/// </summary>
public sealed class MapDragsThrough : Component
{
    /// <summary>Whether the finger at that screen point is on such a piece.</summary>
    public static bool IsUnder(Vector2 screenPoint)
    {
        SceneObject? top = EventSystem.Current.TopAt(screenPoint)?.SceneObject;
        return top != null && top.GetComponentInParent<MapDragsThrough>() != null;
    }
}
