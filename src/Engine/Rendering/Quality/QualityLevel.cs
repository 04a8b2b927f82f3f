namespace WildQuarters.Engine.Rendering;

/// <summary>One step between speed and looks.</summary>
/// <param name="Name">What configuration files call it.</param>
/// <param name="ShadowMapSize">Texels along the shadow map's side; 0 draws no shadows.</param>
/// <param name="MovingShadows">Whether things that move cast shadows too.</param>
/// <param name="Smoothing">What is done about jagged edges.</param>
/// <param name="FineMeshPixels">How large on screen a thing must be before its fine mesh is drawn.</param>
public sealed record QualityLevel(
    string Name, int ShadowMapSize, bool MovingShadows, EdgeSmoothing Smoothing, float FineMeshPixels);
