namespace WildQuarters.Engine.Gui;

/// <summary>A component whose coming and going changes the layout.</summary>
public abstract class LayoutComponent : GuiComponent
{
    protected override void OnEnable() => LayoutSystem.Invalidate(RectTransform);

    protected override void OnDisable() => LayoutSystem.Invalidate(RectTransform);
}
