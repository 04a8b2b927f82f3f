namespace WildQuarters.Content.Models;

/// <summary>
/// A corner of a face. <paramref name="Along"/> counts a tube's points: 1.5 is half way from its second to its third.
/// <paramref name="Region"/> is the colour region, whose colour the material may choose in place of its own.
/// </summary>
internal record struct Corner(
    Vector3 Position, Vector3 Normal, float Along = 0, Vector2 Uv = default, Vector4 Color = default, byte Region = 0)
{
    public static Corner Between(in Corner from, in Corner to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Vector3.Lerp(from.Normal, to.Normal, share),
        float.Lerp(from.Along, to.Along, share),
        Vector2.Lerp(from.Uv, to.Uv, share),
        Vector4.Lerp(from.Color, to.Color, share),
        share < 0.5f ? from.Region : to.Region);
}
