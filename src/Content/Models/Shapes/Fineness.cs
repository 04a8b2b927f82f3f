namespace WildQuarters.Content.Models;

/// <summary>How many sides a round thing gets: more the larger it is within its model, unless the designer says.</summary>
/// <param name="Detail">1 for the fine mesh; less for the coarse one.</param>
/// <param name="Share">The share of the model's size that one of the shape's own units covers.</param>
internal readonly record struct Fineness(float Detail, float Share, int? FixedSides)
{
    public int SidesFor(float radius) =>
        FixedSides ?? Math.Clamp((int)MathF.Round(Detail * 20 * MathF.Sqrt(radius * Share)) * 2, Detail < 0.7f ? 4 : 6, 40);
}
