/*
 * Carries a label's font, fitting, wrapping and alignment settings between a live component and
 * its JSON record, turning the label's two wrap flags into numbers and back.
 */
namespace ZUVoriv.UI.MultiResolution;

/// <summary>A text in a layout file. Each wrap mode is 1 to overflow, and 0 to wrap or to cut off.</summary>
public sealed record TextComp(
    int FontSize, float LineSpacing, bool RichText, bool BestFit, int BestFitMin, int BestFitMax, bool AlignByGeometry,
    int HorizontalWrapMode, int VerticalWrapMode, Alignment Alignment, string TextJson = "") : UIComponent(TextCompName)
{
    public const string TextCompName = "Text";

    /// <summary>
    /// The flags are inverted: a label with Wrap on is stored as 0, and one with it off as 1.
    /// TextJson is not taken from the label, and ApplyTo does not write it.
    /// </summary>
    public static TextComp Of(Label label) => new(
        label.FontSize, label.LineSpacing, label.RichText, label.BestFit, label.BestFitMin, label.BestFitMax,
        label.AlignByGeometry, label.Wrap ? 0 : 1, label.Truncate ? 0 : 1, label.Alignment);

    public override UIComponent ReadComponentData(Component component) =>
        component is Label live ? Of(live) : this;

    public override void ApplyTo(Transform target)
    {
        if (FindOn<Label>(target) is { } label)
        {
            label.FontSize = FontSize;
            label.LineSpacing = LineSpacing;
            label.RichText = RichText;
            label.Alignment = Alignment;
            label.BestFit = BestFit;
            label.BestFitMax = BestFitMax;
            label.BestFitMin = BestFitMin;
            label.AlignByGeometry = AlignByGeometry;
            // Only 0 switches wrapping on; any other number, such as 2, means overflow.
            label.Wrap = HorizontalWrapMode == 0;
            label.Truncate = VerticalWrapMode == 0;
        }
    }
}
