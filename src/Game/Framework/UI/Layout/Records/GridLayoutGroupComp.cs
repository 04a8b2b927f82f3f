/*
 * Carries a grid's padding, cell size and spacing between a live component and its JSON record,
 * with a comparison that tolerates rounding.
 */
namespace ZUVoriv.UI.MultiResolution;

/// <summary>A grid layout in a layout file.</summary>
public sealed record GridLayoutGroupComp(Edges Padding, Vector2 CellSize, Vector2 Spacing) : UIComponent(GridLayoutGroupCompName)
{
    public const string GridLayoutGroupCompName = "GridLayoutGroup";

    public static GridLayoutGroupComp Of(GridLayout grid) => new(grid.Padding, grid.CellSize, grid.Spacing);

    public override UIComponent ReadComponentData(Component component) =>
        component is GridLayout live ? Of(live) : this;

    public override void ApplyTo(Transform target)
    {
        if (FindOn<GridLayout>(target) is { } grid)
        {
            grid.Padding = Padding;
            grid.CellSize = CellSize;
            grid.Spacing = Spacing;
        }
    }

    /// <summary>
    /// Padding must match exactly, the two vectors only nearly. Members are listed by hand, so a
    /// new one must be added here to count.
    /// </summary>
    public override bool IsSameAs(UIComponent other) =>
        other is GridLayoutGroupComp grid && Padding == grid.Padding
        && CellSize.IsNear(grid.CellSize) && Spacing.IsNear(grid.Spacing);
}
