namespace WildQuarters.Engine.Gui;

/// <summary>Scales a root canvas so that screens are designed once, at a reference size.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : GuiComponent
{
    private const float ReferenceDpi = 96;

    public CanvasScaleMode Mode = CanvasScaleMode.WithScreen;
    public Vector2 ReferenceResolution = new(1280, 720);
    public ScreenMatch Match = ScreenMatch.Expand;

    /// <summary>For <see cref="ScreenMatch.WidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float HeightWeight;

    /// <summary>Keeps the reference's width when the game turns upright, for a window too wide to fit otherwise.</summary>
    public bool KeepsWidth;

    public float ScaleFor(Vector2 pixels)
    {
        // A dialog designed for a wide screen stays readable when the game turns upright on a screen that is upright too.
        bool turned = !KeepsWidth && Screen.Orientation == ScreenOrientation.Portrait
            && ReferenceResolution.X > ReferenceResolution.Y && pixels.Y > pixels.X;
        Vector2 ratio = pixels / (turned ? new Vector2(ReferenceResolution.Y, ReferenceResolution.X) : ReferenceResolution);
        return (Mode, Match) switch
        {
            (CanvasScaleMode.ConstantPixels, _) => 1,
            (CanvasScaleMode.ConstantPhysical, _) => Screen.Dpi / ReferenceDpi,
            (_, ScreenMatch.Expand) => MathF.Min(ratio.X, ratio.Y),
            (_, ScreenMatch.Shrink) => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - HeightWeight) * MathF.Pow(ratio.Y, HeightWeight),
        };
    }
}
