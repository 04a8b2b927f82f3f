namespace WildQuarters.Engine.Gui;

/// <summary>Hides what lies outside its rectangle, from the eye and from the pointer.</summary>
public sealed class RectMask : GuiComponent, IBranchModifier
{
    public void Modify(ref BranchState state)
    {
        bool seen = RectTransform.TryGetScreenMatrix(Transform, state.Camera, out Matrix3x2 toScreen);
        state.Clip = seen ? ScreenBox.Around(RectTransform.Rect, toScreen * state.Nudge).Within(state.Clip) : default;
    }
}
