/*
 * Carries canvas settings between a live component and its JSON record: Of captures them, and
 * ApplyTo writes them back if the target has a canvas.
 */
namespace ZUVoriv.UI.MultiResolution;

/// <summary>A canvas in a layout file.</summary>
public sealed record CanvasComp(CanvasMode RenderMode, int SortOrder, bool PixelPerfect, bool OverridePixelPerfect)
    : UIComponent(CanvasCompName)
{
    public const string CanvasCompName = "Canvas";

    public static CanvasComp Of(Canvas canvas) =>
        new(canvas.Mode, canvas.SortingOrder, canvas.PixelPerfect, canvas.OverridePixelPerfect);

    public override UIComponent ReadComponentData(Component component) =>
        component is Canvas live ? Of(live) : this;

    public override void ApplyTo(Transform target)
    {
        if (FindOn<Canvas>(target) is { } canvas)
        {
            canvas.PixelPerfect = PixelPerfect;
            canvas.OverridePixelPerfect = OverridePixelPerfect;
            // The stored mode is used only when OverridePixelPerfect is set; otherwise the canvas
            // keeps its current one.
            canvas.Mode = OverridePixelPerfect ? RenderMode : canvas.Mode;
            canvas.SortingOrder = SortOrder;
        }
    }
}
