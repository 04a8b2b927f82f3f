/*
 * Tweens a graphic from the colour it has at that moment to the wanted one, so a change that
 * interrupts another starts from where that one stood.
 */
using ZUVoriv.Tween;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>The colour that an effect gives one graphic.</summary>
public sealed class ColorEffectData : EffectData<Color>
{
    public float _Time = 0.1f;
    public Color _Color = new(0.5f, 0.5f, 0.5f, 1);
    public EaseType _ColorEffect = EaseType.EaseInOutBack;

    internal override Color Current => _Widget.Color;

    internal override Color Target => _Color;

    internal override void LeadTo(Color value) =>
        Tween.ColorTo(_Widget.SceneObject, Current, value, new TweenParam(_Time, _ColorEffect));
}
