/*
 * Flips mShouldShow at each click on m_ToggleDebugButton and copies it to both the screen's
 * visibility and the button's checked state, which keeps the two in step.
 */
using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>A button that shows and hides the error-code screen.</summary>
public class UIDebugToggleHandler : UI.UI
{
    public UIDebugErrorHandler m_UiDebugErrorHandler = null!;
    public UIToggleButton m_ToggleDebugButton = null!;

    /// <summary>
    /// Starts false, so the first click shows the screen.
    /// </summary>
    private bool mShouldShow;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget != m_ToggleDebugButton)
            return;
        mShouldShow = !mShouldShow;
        m_UiDebugErrorHandler.pVisible = mShouldShow;
        m_ToggleDebugButton._Checked = mShouldShow;
    }
}
