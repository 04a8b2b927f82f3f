namespace ZUVoriv.Tween;

/// <summary>Fades every material of a renderer.</summary>
public sealed class Alpha(SceneObject tweenObject, float from, float to, Renderer renderer) : TweenerF(tweenObject, from, to)
{
    protected override void Write(float value) => renderer.SetAlpha(value);
}
