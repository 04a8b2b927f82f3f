namespace ZUVoriv.UI;

/// <summary>The rest values of one of an element's graphics, to which showing and effects return.</summary>
public sealed class GraphicState(Graphic graphic)
{
    public Graphic pGraphic { get; } = graphic;

    public bool pOriginallyEnabled { get; set; } = true;

    public Vector3 pOriginalPosition { get; set; } = graphic.Transform.LocalPosition;

    public Color pOriginalColor { get; set; } = graphic.Color;

    public Vector3 pOriginalScale { get; set; } = graphic.Transform.LocalScale;

    public Sprite? pOriginalSprite { get; set; } = graphic is Image image ? image.Sprite : null;
}
