namespace ZUVoriv.Tween;

/// <summary>Tweens the colour of a text in the scene.</summary>
public sealed class TextMeshColor(SceneObject tweenObject, Vector4 from, Vector4 to, TextMesh textMesh)
    : TweenerV4(tweenObject, from, to)
{
    protected override void Write(Vector4 value) => textMesh.Color = Color.FromVector(value);
}
