namespace WildQuarters.Engine.Gui;

/// <summary>A control that can be switched off. Add a <see cref="PressLook"/> to show it.</summary>
public class Selectable : GuiComponent
{
    public bool Interactable = true;

    /// <summary>Its own flag, and those of the canvas groups above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (Transform? step = Transform; step != null; step = step.Parent)
            {
                if (step.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable;
        }
    }

    /// <summary>Gives it the keyboard.</summary>
    public void Select() => EventSystem.Current.Focused = SceneObject;

    protected bool Accepts(PointerEvent pointer) =>
        pointer.Button == PointerButton.Primary && IsActiveAndEnabled && IsInteractable;
}
