namespace WildQuarters.Engine.Gui;

/// <summary>Fades everything below it, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : GuiComponent, IBranchModifier
{
    public float Alpha = 1;

    /// <summary>Off, the controls below are disabled; other pointer targets still hear the pointer.</summary>
    public bool Interactable = true;

    public bool CatchesPointer = true;

    public void Modify(ref BranchState state)
    {
        state.Tint.W *= Math.Clamp(Alpha, 0, 1);
        state.CatchesPointer &= CatchesPointer;
    }
}
