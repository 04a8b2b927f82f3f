namespace ZUVoriv.UI;

/// <summary>Moves graphics.</summary>
public sealed class PositionEffect : EffectBase<Vector3, PositionEffectData>;
