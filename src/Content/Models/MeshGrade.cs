namespace WildQuarters.Content.Models;

/// <summary>How finely a model is built. Shapes smaller than a share of the model's size are left out.</summary>
internal sealed record MeshGrade(float Detail, float SmallestShape, bool IsPainted)
{
    public static readonly MeshGrade Fine = new(Detail: 1, SmallestShape: 0, IsPainted: true);
    public static readonly MeshGrade Coarse = new(Detail: 0.5f, SmallestShape: 0.022f, IsPainted: true);
    public static readonly MeshGrade Silhouette = new(Detail: 0.33f, SmallestShape: 0.15f, IsPainted: false);
}
