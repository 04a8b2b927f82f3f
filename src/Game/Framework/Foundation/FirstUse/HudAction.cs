/*
 * Finds a widget by the name of its scene object and changes its state, its visibility or its
 * animation.
 */
using ZUVoriv.UI;

namespace ZUVoriv.FUE;

/// <summary>Changes one widget when a first-use step begins.</summary>
public class HudAction
{
    /// <summary>The name of the scene object that carries the widget.</summary>
    public string _ItemName = "";

    public HUDWidgetState _Action;

    public void Apply()
    {
        // A missing object, or one without a widget, is passed over silently, so the sub-step
        // still goes on.
        if (SceneObject.Find(_ItemName) is not { } item || !item.TryGetComponent(out UIWidget? widget))
            return;

        switch (_Action)
        {
            case HUDWidgetState.DISABLE or HUDWidgetState.ENABLE:
                widget.pState = _Action == HUDWidgetState.ENABLE ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
                break;
            case HUDWidgetState.VISIBLE or HUDWidgetState.INVISIBLE:
                widget.pVisible = _Action == HUDWidgetState.VISIBLE;
                break;
            // A widget without an animation ignores FLASH.
            case HUDWidgetState.FLASH when widget.pAnim2D != null:
                widget.pAnim2D.Play("Flash");
                break;
        }
    }
}
