using ZUVoriv.Tween;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>Where an effect moves one graphic.</summary>
public sealed class PositionEffectData : EffectData<Vector3>
{
    public float _Time = 0.1f;

    /// <summary>For a widget's state this is the local position itself, not a distance from rest.</summary>
    public Vector3 _Offset;

    public EaseType _PositionEffect = EaseType.EaseInOutBack;

    internal override Vector3 Current => _Widget.Transform.LocalPosition;

    internal override Vector3 Target => _Offset;

    internal override Vector3 TargetFrom(Vector3 original) => original + _Offset;

    internal override void LeadTo(Vector3 value) =>
        Tween.MoveLocalTo(_Widget.SceneObject, Current, value, new TweenParam(_Time, _PositionEffect));
}
