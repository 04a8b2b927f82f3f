namespace ZUVoriv.UI;

/// <summary>Scales graphics.</summary>
public sealed class ScaleEffect : EffectBase<Vector3, ScaleEffectData>;
