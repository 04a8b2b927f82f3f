namespace WildQuarters.Engine.Gui;

/// <summary>How a canvas scaler picks its scale.</summary>
public enum CanvasScaleMode
{
    ConstantPixels,
    WithScreen,
    ConstantPhysical,
}
