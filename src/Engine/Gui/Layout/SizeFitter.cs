namespace WildQuarters.Engine.Gui;

/// <summary>Gives the rectangle the size that its text or layout group prefers.</summary>
public sealed class SizeFitter : LayoutComponent
{
    [Designer] public bool Width { get; set => SetLayoutValue(ref field, value); }

    [Designer] public bool Height { get; set => SetLayoutValue(ref field, value); }

    internal bool Fits(int axis) => Enabled && (axis == 0 ? Width : Height);
}
