/*
 * Draws the rectangle as a sliced sprite, as a sector for the round fills, or as a straight crop
 * of a sprite or the blank picture. Panel calls the same Draw when it has a sprite, and otherwise
 * shapes its box from FilledPart.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>A sprite, or without one a box of plain colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    public ImageMode Mode;
    public FillDirection FillDirection;

    /// <summary>The sprite keeps its shape, and without one nothing is drawn.</summary>
    public bool PreserveAspect;

    /// <summary>
    /// Math.Clamp passes NaN through, so NaN becomes 0 first and the amount stays within 0 to 1.
    /// </summary>
    [Designer] public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The part of a unit square that a straight fill shows.</summary>
    protected Rect FilledPart => Mode != ImageMode.Filled ? new Rect(0, 0, 1, 1) : FillDirection switch
    {
        FillDirection.RightToLeft => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.BottomToTop => new Rect(0, 0, 1, FillAmount),
        FillDirection.TopToBottom => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, FillAmount, 1),
    };

    public override void Draw(Painter painter)
    {
        Rect area = RectTransform.Rect;
        // Handled before the aspect is looked at, so a sliced sprite covers the whole rectangle
        // whatever PreserveAspect says.
        if (Sprite != null && Mode == ImageMode.Sliced)
        {
            painter.DrawSliced(area, painter.PictureOf(Sprite, Sprite.Size), Sprite.Size, Sprite.Border, Color);
            return;
        }

        if (Sprite == null && PreserveAspect)
        {
            return;
        }

        area = PreserveAspect ? area.Fitting(Sprite!.Size) : area;
        Picture picture = Sprite == null ? painter.Blank : painter.PictureOf(Sprite, area.Size);
        if (Mode == ImageMode.Filled && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            painter.DrawSector(area, picture, FillDirection == FillDirection.Clockwise ? FillAmount : -FillAmount, Color);
        }
        else
        {
            // Rectangle and picture are cut by the same fractions, so a fill crops without
            // squeezing: RightToLeft at 0.25 on a width of 200 draws the picture's last quarter,
            // 50 wide from 150.
            painter.Draw(area.Part(FilledPart), picture.Part(FilledPart), Color);
        }
    }
}
