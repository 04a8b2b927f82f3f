using WildQuarters.Engine.Gui;

namespace WQZoo.Wardrobe;

/// <summary>
/// Keeps the keeper's rug inside the space the wardrobe leaves it between its panels. The camera's view is set for a wide
/// window; where the space is narrower for the window's height, as on a squarer screen, the camera sees more, so that
/// the rug does not run under the kinds of things or the things to wear. It never comes closer than it was set.
/// </summary>
public sealed class WardrobeFraming : Component
{
    private Camera? m_Camera;

    /// <summary>How far the camera stands from the keeper, before it comes close to a part.</summary>
    private float m_Distance = 5.2f;

    /// <summary>The width to keep in view, across the rug and a little room at each side.</summary>
    private float m_Width = 2.6f;

    private float mSetFieldOfView;

    protected override void OnStart()
    {
        if (m_Camera != null)
        {
            mSetFieldOfView = m_Camera.FieldOfView;
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_Camera != null && Transform is RectTransform area && area.ScreenRect.Width > 0 && m_Camera.PixelRect.Height > 0)
        {
            m_Camera.FieldOfView = FieldOfViewFor(mSetFieldOfView, area.ScreenRect.Width, m_Camera.PixelRect.Height, m_Width, m_Distance);
        }
    }

    /// <summary>
    /// The upright angle that shows a width at a distance across so many pixels of a view so many high: the set angle
    /// where that shows it already, else the wider one that just does.
    /// </summary>
    public static float FieldOfViewFor(float setDegrees, float areaPixels, float viewPixels, float width, float distance)
    {
        float setTan = MathF.Tan(setDegrees * MathF.PI / 360);
        float neededTan = width * viewPixels / (2 * distance * areaPixels);
        return neededTan <= setTan ? setDegrees : MathF.Atan(neededTan) * 360 / MathF.PI;
    }
}
