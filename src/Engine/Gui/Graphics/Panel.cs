namespace WildQuarters.Engine.Gui;

/// <summary>A rounded box with an optional lip, border and soft shadow. Given a sprite, it shows that instead.</summary>
public class Panel : Image
{
    /// <summary>More than half the height makes a pill, or a disc.</summary>
    public float Radius = 20;

    public bool SquareTop;
    public bool SquareBottom;

    /// <summary>The height of the darker edge along the bottom, inside the rectangle.</summary>
    public float Lip;

    /// <summary>The lip's colour is the panel's multiplied by this.</summary>
    public Color LipShade = new(0.85f, 0.77f, 0.64f, 1);

    public float Border;
    public Color BorderColor = Color.White;

    /// <summary>How far the shadow reaches beyond the rectangle.</summary>
    public float Shadow;

    public override void Draw(Painter painter)
    {
        if (Sprite != null)
        {
            base.Draw(painter);
            return;
        }

        Rect area = FilledArea();
        float radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height - Lip) / (SquareTop || SquareBottom ? 1 : 2));
        if (radius < 0 || area.Width <= 0)
        {
            return;
        }

        var shape = new PanelShape(radius, Lip, Shadow, 0, SquareTop, SquareBottom, LipShade);
        painter.DrawPanel(area, shape, Color);
        if (Border > 0)
        {
            painter.DrawPanel(area, shape with { Shadow = 0, Ring = Border }, BorderColor with { A = BorderColor.A * Color.A });
        }
    }

    /// <summary>A little fill is still as long as its round ends: a sliver would stick out of a rounded track.</summary>
    private Rect FilledArea()
    {
        Rect whole = RectTransform.Rect;
        Rect part = whole.Part(FilledPart);
        if (Mode != ImageMode.Filled || FillAmount == 0)
        {
            return part;
        }

        Vector2 size = Vector2.Max(part.Size, new Vector2(MathF.Min(2 * Radius, MathF.Min(whole.Width, whole.Height))));
        return new Rect(Vector2.Min(part.Min, whole.Max - size), size);
    }
}
