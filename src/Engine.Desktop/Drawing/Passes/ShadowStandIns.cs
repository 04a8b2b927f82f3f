using System.Runtime.CompilerServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The shadows of skinned things that are small in the shadow map, cast by a box for each bone instead of by their meshes.
/// The boxes move with the bones, and all of them are drawn at once, where each mesh would be a draw of its own.
/// </summary>
internal sealed class ShadowStandIns : IDisposable
{
    /// <summary>Below this many texels across, a skinned thing's shadow is cast by its boxes.</summary>
    public const float MostTexels = 80;

    // Parts are rounder than their boxes, so each box is drawn a little smaller, to cast about as much shadow.
    private const float Shrink = 0.9f;

    private static readonly Vector3[] mCorners =
    [
        new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(-1, 1, 1), new(1, -1, -1), new(1, -1, 1), new(1, 1, -1),
        new(1, 1, 1),
    ];

    private static readonly int[] mTriangles = Outward(
        [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3]);

    private static readonly int[] mMirroredTriangles = [.. mTriangles.Reverse()];

    private readonly ConditionalWeakTable<Mesh, MeasuredBoxes> mBoxes = [];
    private readonly Matrix4x4[] mSkin = new Matrix4x4[SkinnedRenderer.MostBones];
    private GpuVertex[] mVertices = [];
    private int[] mIndices = [];
    private GpuMesh? mMesh;
    private int mVertexCount;
    private int mIndexCount;

    /// <summary>Whether a prop has bones to hang boxes on.</summary>
    public static bool CanStandIn(Prop prop) =>
        prop.Renderer is SkinnedRenderer && prop.Mesh.Data.BindPoses.Length > 0
        && prop.Mesh.Data.Bones.Length == prop.Mesh.Vertices.Length;

    public void Clear() => (mVertexCount, mIndexCount) = (0, 0);

    public void Add(Prop prop)
    {
        if (!mBoxes.TryGetValue(prop.Mesh, out MeasuredBoxes? measured) || measured.Version != prop.Mesh.Version)
        {
            mBoxes.AddOrUpdate(prop.Mesh, measured = new MeasuredBoxes(prop.Mesh.Version, MeasureBoxes(prop.Mesh)));
        }

        BoneBox[] boxes = measured.Boxes;
        int bones = ((SkinnedRenderer)prop.Renderer).GetSkin(mSkin);
        MakeRoom(mVertexCount + boxes.Length * mCorners.Length, mIndexCount + boxes.Length * mTriangles.Length);
        foreach (BoneBox box in boxes)
        {
            if (box.Bone >= bones)
            {
                continue;
            }

            Matrix4x4 toWorld = mSkin[box.Bone];
            bool mirrored = toWorld.GetDeterminant() < 0 != box.IsMirrored;
            for (int corner = 0; corner < mCorners.Length; corner++)
            {
                Vector3 at = Vector3.Transform(box.Corners[corner], toWorld);
                mVertices[mVertexCount + corner] = new GpuVertex(at, Vector3.UnitY, Rgba.White, default);
            }

            foreach (int corner in mirrored ? mMirroredTriangles : mTriangles)
            {
                mIndices[mIndexCount++] = mVertexCount + corner;
            }

            mVertexCount += mCorners.Length;
        }
    }

    public void Draw(SurfacePainter painter)
    {
        if (mIndexCount == 0)
        {
            return;
        }

        mMesh!.Rewrite(mVertices.AsSpan(0, mVertexCount));
        mMesh.RewriteIndices(mIndices.AsSpan(0, mIndexCount));
        painter.DrawDepth(mMesh, mIndexCount);
    }

    public void Dispose()
    {
        mMesh?.Dispose();
        mMesh = null;
    }

    /// <summary>
    /// For each bone, a box around the vertices that follow it most, square to the bone and with its corners in the mesh's
    /// space, as the skin moves them.
    /// </summary>
    private static BoneBox[] MeasureBoxes(Mesh mesh)
    {
        MeshData data = mesh.Data;
        var min = new Vector3[data.BindPoses.Length];
        var max = new Vector3[data.BindPoses.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (int i = 0; i < data.Vertices.Length; i++)
        {
            BoneBlend blend = data.Bones[i];
            int bone = blend.Share < 128 ? blend.First : blend.Second;
            if (bone < min.Length)
            {
                Vector3 at = Vector3.Transform(data.Vertices[i], data.BindPoses[bone]);
                (min[bone], max[bone]) = (Vector3.Min(min[bone], at), Vector3.Max(max[bone], at));
            }
        }

        return
        [
            .. Enumerable.Range(0, min.Length)
                .Where(bone => min[bone].X <= max[bone].X)
                .Select(bone => BoxAround(bone, min[bone], max[bone], data.BindPoses[bone])),
        ];
    }

    private static BoneBox BoxAround(int bone, Vector3 min, Vector3 max, Matrix4x4 toBone)
    {
        Matrix4x4.Invert(toBone, out Matrix4x4 toMesh);
        (Vector3 middle, Vector3 half) = ((min + max) / 2, (max - min) / 2 * Shrink);
        Vector3[] corners = Array.ConvertAll(mCorners, corner => Vector3.Transform(middle + half * corner, toMesh));
        return new BoneBox(bone, corners, toMesh.GetDeterminant() < 0);
    }

    /// <summary>Turns each triangle of a cube to face out of it, as the front of a triangle is drawn clockwise.</summary>
    private static int[] Outward(int[] triangles)
    {
        for (int i = 0; i < triangles.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (mCorners[triangles[i]], mCorners[triangles[i + 1]], mCorners[triangles[i + 2]]);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0)
            {
                (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
            }
        }

        return triangles;
    }

    private void MakeRoom(int vertices, int indices)
    {
        if (mMesh != null && vertices <= mVertices.Length && indices <= mIndices.Length)
        {
            return;
        }

        GpuVertex[] oldVertices = mVertices;
        int[] oldIndices = mIndices;
        mVertices = new GpuVertex[Math.Max(2048, (int)BitOperations.RoundUpToPowerOf2((uint)vertices))];
        mIndices = new int[Math.Max(8192, (int)BitOperations.RoundUpToPowerOf2((uint)indices))];
        oldVertices.AsSpan(0, mVertexCount).CopyTo(mVertices);
        oldIndices.AsSpan(0, mIndexCount).CopyTo(mIndices);
        mMesh?.Dispose();
        mMesh = new GpuMesh(mVertices, mIndices);
    }

    private readonly record struct BoneBox(int Bone, Vector3[] Corners, bool IsMirrored);

    private sealed record MeasuredBoxes(int Version, BoneBox[] Boxes);
}
