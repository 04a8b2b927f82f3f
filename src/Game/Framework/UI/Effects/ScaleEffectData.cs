using ZUVoriv.Tween;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>How an effect scales one graphic.</summary>
public sealed class ScaleEffectData : EffectData<Vector3>
{
    public float _Time = 0.1f;

    /// <summary>For a widget's state this is the local scale itself, not a factor.</summary>
    public Vector3 _Scale = new(1.5f, 1.5f, 0);

    public EaseType _ScaleEffect = EaseType.EaseInOutBack;

    internal override Vector3 Current => _Widget.Transform.LocalScale;

    internal override Vector3 Target => _Scale;

    internal override Vector3 TargetFrom(Vector3 original) => original * _Scale;

    internal override void LeadTo(Vector3 value) =>
        Tween.ScaleTo(_Widget.SceneObject, Current, value, new TweenParam(_Time, _ScaleEffect));
}
