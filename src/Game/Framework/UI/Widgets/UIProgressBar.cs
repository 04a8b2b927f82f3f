/*
 * Shows a fraction in one of two ways, chosen by the mode of the fill image: through its fill
 * amount, or by scaling it along the bar's axis. Scaling works around the pivot, so Initialize
 * must first move the pivot to the edge where the bar starts.
 */
namespace ZUVoriv.UI;

/// <summary>A bar whose fill shows a fraction.</summary>
public class UIProgressBar : UIWidget
{
    /// <summary>A filled image shows the fraction as its fill amount; any other image is scaled.</summary>
    public Image _FillImage = null!;

    /// <summary>
    /// Matters only to a scaled fill; the code for a filled image does not read it.
    /// </summary>
    public FillDirection _FillDirection;

    public enum FillDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>0 is empty and 1 is full.</summary>
    public float pProgress
    {
        get => IsFilledImage ? _FillImage.FillAmount : Maths.Clamp01(IsHorizontal ? FillScale.X : FillScale.Y);
        set
        {
            // Zero divided by zero, as from a timer with no length, gives NaN and is shown as
            // empty. Other values are clamped, so 1.2 shows as full.
            float fraction = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (IsFilledImage)
            {
                _FillImage.FillAmount = fraction;
            }
            else
            {
                _FillImage.Transform.LocalScale = IsHorizontal ? FillScale.WithX(fraction) : FillScale.WithY(fraction);
            }
        }
    }

    private bool IsFilledImage => _FillImage.Mode == ImageMode.Filled;

    private bool IsHorizontal => _FillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;

    private Vector3 FillScale => _FillImage.Transform.LocalScale;

    public override void Initialize(UI? parentUI, UIWidget? parentWidget)
    {
        base.Initialize(parentUI, parentWidget);
        if (_FillImage != null && !IsFilledImage)
        {
            MovePivotToStartEdge((RectTransform)_FillImage.Transform);
        }
    }

    /// <summary>
    /// The offsets are read before the pivot changes and written back afterwards, so that the
    /// rectangle stays where it was laid out.
    /// </summary>
    private void MovePivotToStartEdge(RectTransform fill)
    {
        (Vector2 offsetMin, Vector2 offsetMax) = (fill.OffsetMin, fill.OffsetMax);
        // On either axis 0 is the left or bottom edge and 1 the right or top, so RightToLeft puts
        // pivot X at 1 and the bar grows leftwards.
        float edge = _FillDirection is FillDirection.LeftToRight or FillDirection.BottomToTop ? 0 : 1;
        fill.Pivot = IsHorizontal ? fill.Pivot with { X = edge } : fill.Pivot with { Y = edge };
        (fill.OffsetMin, fill.OffsetMax) = (offsetMin, offsetMax);
    }
}
