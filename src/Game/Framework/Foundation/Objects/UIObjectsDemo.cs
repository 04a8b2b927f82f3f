using ZUVoriv.UI;

namespace ZUVoriv.Objects;

/// <summary>The developer's screen for object behaviours: each button zooms to the part that it is named after.</summary>
public class UIObjectsDemo : UI.UI
{
    private ObjectCameraZoom m_Zoom = null!;
    private UIButton m_BtnZoomOut = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        m_Zoom.DoZoomInOut(widget != m_BtnZoomOut, m_Zoom.Transform, widget.Name);
    }
}
