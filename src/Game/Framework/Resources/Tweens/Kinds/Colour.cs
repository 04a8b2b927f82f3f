namespace ZUVoriv.Tween;

/// <summary>Tweens the colour of a renderer's first material.</summary>
public sealed class Colour(SceneObject tweenObject, Vector4 from, Vector4 to, Renderer renderer)
    : TweenerV4(tweenObject, from, to)
{
    protected override void Write(Vector4 value) => renderer.Material.Color = Color.FromVector(value);
}
