using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// A piece of the HUD that a drag goes through to the map: pressed and let go it answers as a button, but dragged it
/// moves the view, as the zoo under it would.
/// </summary>
public sealed class MapDragsThrough : Component
{
    /// <summary>Whether the finger came down on such a piece.</summary>
    public static bool IsUnderFinger()
    {
        SceneObject? pressed = EventSystem.Current.PressedGraphic;
        return pressed != null && pressed.GetComponentInParent<MapDragsThrough>() != null;
    }
}
