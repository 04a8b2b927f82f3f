/*
 * Keeps in one place the strings by which code addresses shader properties and a keyword; each
 * must match the shader's own spelling exactly.
 */
namespace ZERezedAD;

/// <summary>The material properties that the mode drives.</summary>
internal static class MaterialProperties
{
    public const string Alpha = "_Alpha";
    public const string Colour = "_Colour";
    public const string EmissionColor = "_EmissionColor";
    public const string EmissionKeyword = "_EMISSION";
    public const string OuterRadius = "_OuterRadius";
    public const string InnerRadius = "_InnerRadius";
    public const string VFlip = "_VFlip";
}
