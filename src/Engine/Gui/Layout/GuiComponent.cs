namespace WildQuarters.Engine.Gui;

/// <summary>A component that lives on a rectangle.</summary>
[Requires(typeof(RectTransform))]
public abstract class GuiComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Stores a setting that layout depends on.</summary>
    protected void SetLayoutValue<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            InvalidateLayout();
        }
    }

    protected virtual void InvalidateLayout()
    {
        if (IsActiveAndEnabled)
        {
            LayoutSystem.Invalidate(RectTransform);
        }
    }
}
