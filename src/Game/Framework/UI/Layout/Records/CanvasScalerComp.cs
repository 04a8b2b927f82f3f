/*
 * Carries a canvas scaler's settings between a live component and its JSON record, and compares
 * two such records with a tolerance for the resolution.
 */
namespace ZUVoriv.UI.MultiResolution;

/// <summary>A canvas scaler in a layout file.</summary>
public sealed record CanvasScalerComp(Vector2 ScalerResolution, CanvasScaleMode UIScaleMode, ScreenMatch ScreenMatchMode)
    : UIComponent(CanvasScalerCompName)
{
    public const string CanvasScalerCompName = "CanvasScaler";

    public static CanvasScalerComp Of(CanvasScaler scaler) => new(scaler.ReferenceResolution, scaler.Mode, scaler.Match);

    public override UIComponent ReadComponentData(Component component) =>
        component is CanvasScaler live ? Of(live) : this;

    public override void ApplyTo(Transform target)
    {
        if (FindOn<CanvasScaler>(target) is { } scaler)
        {
            scaler.ReferenceResolution = ScalerResolution;
            scaler.Mode = UIScaleMode;
            scaler.Match = ScreenMatchMode;
        }
    }

    public override bool IsSameAs(UIComponent other) =>
        other is CanvasScalerComp scaler && ScalerResolution.IsNear(scaler.ScalerResolution)
        && this == scaler with { ScalerResolution = ScalerResolution };
}
