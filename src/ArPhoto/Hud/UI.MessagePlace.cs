namespace ZERezedAD;

public sealed partial class UI
{
    /// <summary>Canvas units kept between a moved message and the screen's side.</summary>
    private const float cMessageMargin = 24;

    private RectTransform? mMessageCard;

    /// <summary>
    /// A lesson's message talks about the animal or points at a control, so it stays off both: in the middle when that is
    /// clear, else beside them on whichever side covers least.
    /// </summary>
    private void PlaceTutorialMessage()
    {
        mMessageCard ??= TutorialMessageRoot.Transform.Find("MessageCard") as RectTransform;
        if (mMessageCard == null || !IsCanvasGroupEnabled(TutorialMessageRoot))
        {
            return;
        }

        Rect[] keepClear = [.. KeptClearOfMessages()];
        float side = (((RectTransform)TutorialMessageRoot.Transform).Rect.Width - mMessageCard.Rect.Width) / 2 - cMessageMargin;
        float best = float.MaxValue;
        float bestX = 0;
        foreach (float x in (float[])[0, -side, side])
        {
            mMessageCard.AnchoredPosition = mMessageCard.AnchoredPosition.WithX(x);
            float covered = keepClear.Sum(area => Area(mMessageCard.ScreenRect.Intersect(area)));
            (best, bestX) = covered < best ? (covered, x) : (best, bestX);
        }

        mMessageCard.AnchoredPosition = mMessageCard.AnchoredPosition.WithX(bestX);
    }

    private IEnumerable<Rect> KeptClearOfMessages()
    {
        if (GameManager.Singleton.TargetAnimal is { BodyBoundingBox: { } body } && ScreenBoxOf(body.Bounds) is { } animal)
        {
            yield return animal;
        }

        if (TutorialOverlayRoot.Alpha > 0)
        {
            yield return TutorialArrow.RectTransform.ScreenRect;
        }
    }

    /// <summary>The upright box round a box of the world as the camera sees it; none when any of it is behind.</summary>
    private static Rect? ScreenBoxOf(Bounds bounds)
    {
        Camera camera = GameManager.Singleton.MainCamera;
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = new(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            Vector3 seen = camera.WorldToScreen(point);
            if (seen.Z <= 0)
            {
                return null;
            }

            var flat = new Vector2(seen.X, seen.Y);
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }

        return Rect.FromMinMax(min, max);
    }

    private static float Area(Rect rect) => MathF.Max(rect.Width, 0) * MathF.Max(rect.Height, 0);
}
