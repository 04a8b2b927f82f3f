namespace WildQuarters.Engine.Gui;

/// <summary>A texture as it is: a download, a photo, a camera's view. Without one it shows nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture;

    /// <summary>The part shown, as fractions from the texture's bottom-left corner.</summary>
    public Rect Part = new(0, 0, 1, 1);

    public bool PreserveAspect;

    public override void Draw(Painter painter)
    {
        if (Texture != null)
        {
            Rect area = RectTransform.Rect;
            Vector2 size = new Vector2(Texture.Width, Texture.Height) * Part.Size;
            painter.Draw(PreserveAspect ? area.Fitting(size) : area, Picture.Of(Texture).Part(Part), Color);
        }
    }
}
