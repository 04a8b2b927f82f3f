namespace WildQuarters.Engine.Rendering;

/// <summary>
/// Meshes that a camera draws once it has drawn everything else, in the order they were given. Each mesh's positions,
/// placed by its matrix, are taken as they stand on the view, from -1 to 1 across it and up it: a quad from corner to
/// corner covers the whole view. Each is drawn with its material's "_MainTex" and colour, over what is there.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<MeshDraw> mDraws = [];

    public string Name = "";

    public IReadOnlyList<MeshDraw> Draws => mDraws;

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material) => mDraws.Add(new MeshDraw(mesh, matrix, material));

    public void Clear() => mDraws.Clear();
}

/// <summary>One mesh of a <see cref="CommandBuffer"/>, placed on the view by its matrix.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 Matrix, Material Material);
