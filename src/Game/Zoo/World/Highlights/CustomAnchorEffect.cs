using System.Collections;

namespace WQZoo;

/// <summary>Fits a text to its content and shifts it left by half its width, until it is reset.</summary>
public sealed class CustomAnchorEffect : Component
{
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? mOriginal;

    private RectTransform Rect => (RectTransform)Transform;

    public void OnRectUpdated() => StartRoutine(UpdateAnchorVars());

    public void ResetEffect()
    {
        StopAllRoutines();
        Fit(false);
        if (mOriginal is { } original)
        {
            (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.AnchoredPosition) = original;
            mOriginal = null;
        }
    }

    private IEnumerator UpdateAnchorVars()
    {
        yield return Wait.EndOfFrame;
        var original = mOriginal ??= (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.AnchoredPosition);
        Fit(true);
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);

        // The fitted width is known only after the next layout.
        yield return Wait.EndOfFrame;
        Rect.AnchoredPosition = new Vector2(original.Position.X - (Rect.Rect.Width / 2), 0);
    }

    private void Fit(bool on)
    {
        if (TryGetComponent(out SizeFitter? fitter))
        {
            fitter.Enabled = on;
        }
    }
}
