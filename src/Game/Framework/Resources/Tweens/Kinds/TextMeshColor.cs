namespace ZUVoriv.Tween;

/// <summary>Tweens the colour of words standing in the world.</summary>
public sealed class TextMeshColor(SceneObject tweenObject, Vector4 from, Vector4 to, TextRenderer textMesh)
    : TweenerV4(tweenObject, from, to)
{
    protected override void Write(Vector4 value) => textMesh.Color = Color.FromVector(value);
}
