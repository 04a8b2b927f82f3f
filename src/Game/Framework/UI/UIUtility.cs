namespace ZUVoriv.UI.Util;

/// <summary>Converts screen points to positions inside a rectangle, measured from its lower left corner.</summary>
public static class UIUtility
{
    /// <summary>The position as a fraction from 0 to 1 on each axis.</summary>
    public static Vector2 ScreenPointToLocalNormalized(RectTransform rectTransform, Canvas canvas, Vector2 screenPoint)
    {
        rectTransform.TryScreenToLocal(screenPoint, canvas.ViewCamera, out Vector2 local);
        Rect rect = rectTransform.Rect;
        return new Vector2(Maths.InverseLerp(rect.X, rect.XMax, local.X), Maths.InverseLerp(rect.Y, rect.YMax, local.Y));
    }

    public static Vector2 ScreenToLocalPoint(RectTransform rectTransform, Canvas canvas, Vector2 screenPoint) =>
        ScreenToLocalPoint(rectTransform, canvas, rectTransform.Rect.Size, screenPoint);

    public static Vector2 ScreenToLocalPoint(RectTransform rectTransform, Canvas canvas, Vector2 rectSize, Vector2 point) =>
        ScreenPointToLocalNormalized(rectTransform, canvas, point) * rectSize;
}
