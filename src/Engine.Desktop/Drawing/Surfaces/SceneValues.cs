namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What all the surfaces of one pass share.</summary>
/// <param name="ShadowTexel">The width of a shadow map texel in the world.</param>
internal readonly record struct SceneValues(
    Matrix4x4 WorldToClip,
    Vector3 Eye,
    Sun Sun,
    Atmosphere Atmosphere,
    Matrix4x4 WorldToShadow = default,
    float ShadowTexel = 0);
