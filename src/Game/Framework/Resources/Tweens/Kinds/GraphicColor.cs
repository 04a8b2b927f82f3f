namespace ZUVoriv.Tween;

/// <summary>Tweens the colour of a UI graphic.</summary>
public sealed class GraphicColor(SceneObject tweenObject, Vector4 from, Vector4 to, Graphic uiGraphic)
    : TweenerV4(tweenObject, from, to)
{
    protected override void Write(Vector4 value) => uiGraphic.Color = Color.FromVector(value);
}
