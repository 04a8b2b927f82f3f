namespace WildQuarters.Content.Models;

/// <summary>Where a part of a model is written: its space, and all it inherits from the groups around it.</summary>
/// <param name="Side">"R" or "L" within a mirrored group; added to the names of bones and markers.</param>
/// <param name="Region">The colour region of its shapes, which the material may recolour.</param>
/// <param name="Mapped">Whether its shapes get texture coordinates, for a texture or decal to lie on.</param>
internal sealed record Frame(
    Matrix4x4 ToModel, Bone? Bone, string Side, Vector4 Color, bool Flat, float Detail, byte Region = 0, bool Mapped = false)
{
    public static readonly Frame Root = new(Matrix4x4.Identity, null, "", Vector4.One, false, 1);

    public float Scale => (ToModel.X.Length() + ToModel.Y.Length() + ToModel.Z.Length()) / 3;

    public bool IsOpposite(Frame other) => Side != "" && other.Side != "" && Side != other.Side;

    public Frame Within(Matrix4x4 local) => this with { ToModel = local * ToModel };
}
