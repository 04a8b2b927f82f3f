using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Dev.Benchmarks.Lodge;

/// <summary>
/// The yard's scenery as it is drawn, not as its colliders stand: the leaves of a tree, the eaves of a roof or a counter
/// that walkers pass through show on the screen whether or not anything solid stands there. It tells whether a point of
/// view stands inside something drawn, and what drawn thing stands between it and another point.
/// </summary>
internal sealed class DrawnScenery
{
    /// <summary>The side, in metres, of the columns of the yard by which the drawn triangles are sorted.</summary>
    private const float Cell = 2;

    /// <summary>The steps, in metres, at which a line is followed through the columns.</summary>
    private const float Step = 0.25f;

    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, MeshRenderer Renderer)> mTriangles = [];
    private readonly Dictionary<(int, int), List<int>> mColumns = [];
    private readonly HashSet<int> mSeen = [];
    private readonly HashSet<(int, int)> mVisited = [];

    /// <summary>Takes in everything drawn that stands still: not the keeper, nor what walks or flies about.</summary>
    public DrawnScenery()
    {
        foreach (MeshRenderer renderer in SceneObject.FindComponents<MeshRenderer>())
        {
            if (renderer is SkinnedRenderer || !renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || Moves(renderer.SceneObject))
            {
                continue;
            }

            Add(mesh, renderer.Transform.LocalToWorld, renderer);
        }
    }

    /// <summary>
    /// What the line from a point to another meets first of what is drawn: whether the point stands inside it (the line
    /// leaves it through its back) and its name; none when the line is clear.
    /// </summary>
    public (bool Inside, string Name)? FirstOn(Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float length = along.Length();
        if (length < 1e-4f)
        {
            return null;
        }

        Vector3 dir = along / length;
        float nearest = length;
        (bool, string)? first = null;
        mSeen.Clear();
        foreach (int index in Near(from, to, length))
        {
            var (a, b, c, normal, renderer) = mTriangles[index];
            if (Maths.CutTriangle(from, dir, a, b, c) is float distance and > 1e-4f && distance < nearest && !SeeThrough(renderer))
            {
                nearest = distance;
                first = (Vector3.Dot(normal, dir) > 0, Name(renderer.SceneObject));
            }
        }

        return first;
    }

    /// <summary>What is drawn see-through just now, as leaves that fade before the camera, hides nothing.</summary>
    private static bool SeeThrough(MeshRenderer renderer) =>
        !renderer.IsActiveAndEnabled || renderer.MaterialFor(0).Shader.Blending != Blending.Opaque;

    private static string Name(SceneObject thing) =>
        thing.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{thing.Name}" : thing.Name;

    private IEnumerable<int> Near(Vector3 from, Vector3 to, float length)
    {
        mVisited.Clear();
        for (float passed = 0; passed <= length + Step; passed += Step)
        {
            Vector3 at = Vector3.Lerp(from, to, MathF.Min(passed / length, 1));
            var column = ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Z / Cell));
            if (!mVisited.Add(column) || !mColumns.TryGetValue(column, out List<int>? indices))
            {
                continue;
            }

            foreach (int index in indices)
            {
                if (mSeen.Add(index))
                {
                    yield return index;
                }
            }
        }
    }

    /// <summary>What walks, and what is pushed about, is no part of the yard that stands still.</summary>
    private static bool Moves(SceneObject thing) => thing.Walks || thing.GetComponentInParent<RigidBody>() != null;

    private void Add(Mesh mesh, Matrix4x4 toWorld, MeshRenderer renderer)
    {
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        int[] triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(vertices[triangles[i]], toWorld);
            Vector3 b = Vector3.Transform(vertices[triangles[i + 1]], toWorld);
            Vector3 c = Vector3.Transform(vertices[triangles[i + 2]], toWorld);

            // The way the surface faces is its vertices' own, whichever way round its corners run.
            Vector3 facing = normals.Length == vertices.Length
                ? normals[triangles[i]] + normals[triangles[i + 1]] + normals[triangles[i + 2]]
                : Vector3.Cross(b - a, c - a);
            Vector3 normal = Vector3.TransformNormal(facing, toWorld);
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }

            int index = mTriangles.Count;
            mTriangles.Add((a, b, c, Vector3.Normalize(normal), renderer));
            int x0 = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) / Cell), x1 = (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) / Cell);
            int z0 = (int)MathF.Floor(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) / Cell), z1 = (int)MathF.Floor(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) / Cell);
            for (int x = x0; x <= x1; x++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    if (!mColumns.TryGetValue((x, z), out List<int>? list))
                    {
                        mColumns[(x, z)] = list = [];
                    }

                    list.Add(index);
                }
            }
        }
    }
}
