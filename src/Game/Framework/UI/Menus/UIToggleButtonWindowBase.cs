namespace ZUVoriv.UI;

/// <summary>A menu with a toggle button that shows and hides a window.</summary>
public class UIToggleButtonWindowBase : UIMenu
{
    public UIToggleButton m_ToggleWindowButton = null!;
    public SceneObject m_Window = null!;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_ToggleWindowButton)
        {
            m_Window.SetActive(m_ToggleWindowButton.pChecked);
        }
    }
}
