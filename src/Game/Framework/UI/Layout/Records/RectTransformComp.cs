/*
 * Carries a rectangle's placement between a live component and its JSON record; Of and ApplyTo
 * must cover the same members for a captured layout to be restored.
 */
namespace ZUVoriv.UI.MultiResolution;

/// <summary>A rectangle in a layout file. Its rotation is in world space.</summary>
public sealed record RectTransformComp(
    Vector3 AnchoredPosition, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 SizeDelta, Vector3 Pivot, Quaternion Rotation,
    Vector3 Scale) : UIComponent(RectTransformCompName)
{
    public const string RectTransformCompName = "RectTransform";

    /// <summary>
    /// Position and pivot are stored with three parts and z set to 0; ApplyTo writes back only x
    /// and y.
    /// </summary>
    public static RectTransformComp Of(RectTransform rect) => new(
        rect.AnchoredPosition.WithZ(0), rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.Pivot.WithZ(0), rect.Rotation,
        rect.LocalScale);

    public override UIComponent ReadComponentData(Component component) =>
        component is RectTransform live ? Of(live) : this;

    public override void ApplyTo(Transform target)
    {
        if (FindOn<RectTransform>(target) is { } rect)
        {
            rect.AnchoredPosition = AnchoredPosition.XY;
            rect.AnchorMax = AnchorMax;
            rect.AnchorMin = AnchorMin;
            rect.SizeDelta = SizeDelta;
            rect.Pivot = Pivot.XY;
            rect.Rotation = Rotation;
            rect.LocalScale = Scale;
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value: (0, 0, 0, 1)
    /// and (0, 0, 0, -1) have the dot product -1, which counts as 1.
    /// </summary>
    public override bool IsSameAs(UIComponent other) =>
        other is RectTransformComp rect && AnchoredPosition.IsNear(rect.AnchoredPosition)
        && AnchorMin.IsNear(rect.AnchorMin) && AnchorMax.IsNear(rect.AnchorMax) && SizeDelta.IsNear(rect.SizeDelta)
        && Pivot.IsNear(rect.Pivot) && Scale.IsNear(rect.Scale)
        && Maths.IsNear(MathF.Abs(Quaternion.Dot(Rotation, rect.Rotation)), 1);
}
