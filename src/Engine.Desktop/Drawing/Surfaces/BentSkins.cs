using System.Runtime.CompilerServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Skinned things bent by their bones on the game's thread, each once a frame, into a mesh of its own in the world's
/// space, which the device then draws as it draws a still thing. The driver's thread, which bounds the frame, then blends
/// no bones, and the shadow map and the view share one bending where they drew the mesh bent twice.
/// </summary>
internal sealed class BentSkins : IDisposable
{
    // A bone's index is a byte: indices past the skeleton's bones read matrices that place nothing, as the device's
    // values past those it was sent would, rather than read past the end.
    private readonly Matrix4x4[] mSkin = new Matrix4x4[byte.MaxValue + 1];
    private readonly Dictionary<Key, Entry> mEntries = new(new KeyComparer());
    private readonly List<Key> mGone = [];
    private PlacedVertex[] mBent = [];
    private GpuVertex[] mModelled = [];
    private int mFrame;

    public void BeginFrame()
    {
        if (++mFrame % GpuSweep.FramesBetweenSweeps == 0)
        {
            LetGoOfUnused(mFrame - GpuSweep.FramesBetweenSweeps);
        }
    }

    /// <summary>
    /// The mesh bent as its renderer's bones stand now, in the world's space, bent at most once a frame. With one bone,
    /// each vertex follows only the bone it follows most.
    /// </summary>
    public GpuMesh Get(SkinnedRenderer renderer, Mesh mesh, bool oneBone)
    {
        var key = new Key(renderer, mesh, oneBone);
        int count = mesh.Vertices.Length;
        if (mBent.Length < count)
        {
            (mBent, mModelled) = (new PlacedVertex[count], new GpuVertex[count]);
        }

        Span<PlacedVertex> bent = mBent.AsSpan(0, count);
        if (!mEntries.TryGetValue(key, out Entry? entry) || entry.Version != mesh.Version)
        {
            // What stays as modelled is sent once, from a buffer kept for it, so that a thing coming into view makes no
            // garbage.
            entry?.Mesh.Dispose();
            Span<GpuVertex> modelled = mModelled.AsSpan(0, count);
            for (int i = 0; i < count; i++)
            {
                modelled[i] = GpuVertex.Of(mesh.Data, i);
            }

            mEntries[key] = entry = new Entry(new GpuMesh(bent, modelled, mesh.Triangles), mesh.Version);
        }

        if (entry.BentIn != mFrame)
        {
            int bones = renderer.GetSkin(mSkin);
            Array.Clear(mSkin, bones, mSkin.Length - bones);
            Bend(mesh.Data, mSkin, oneBone, bent);
            entry.Mesh.Rewrite(bent);
            entry.BentIn = mFrame;
        }

        return entry.Mesh;
    }

    /// <summary>
    /// Places each vertex by the blend of its two bones' matrices, as the device's vertex program does, or by the one with
    /// the larger share. The normal is left for the program to make of unit length.
    /// </summary>
    public static void Bend(MeshData mesh, ReadOnlySpan<Matrix4x4> skin, bool oneBone, Span<PlacedVertex> bent)
    {
        ReadOnlySpan<Vector3> positions = mesh.Vertices, normals = mesh.Normals;
        ReadOnlySpan<BoneBlend> blends = mesh.Bones;
        for (int i = 0; i < positions.Length; i++)
        {
            BoneBlend blend = i < blends.Length ? blends[i] : default;
            Matrix4x4 matrix = oneBone ? skin[blend.Share < 128 ? blend.First : blend.Second]
                : blend.Share == 0 ? skin[blend.First]
                : Matrix4x4.Lerp(skin[blend.First], skin[blend.Second], blend.Share / 255f);
            Vector3 normal = i < normals.Length ? normals[i] : Vector3.UnitY;
            bent[i] = new PlacedVertex(Vector3.Transform(positions[i], matrix), Vector3.TransformNormal(normal, matrix));
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in mEntries.Values)
        {
            entry.Mesh.Dispose();
        }

        mEntries.Clear();
    }

    private void LetGoOfUnused(int since)
    {
        foreach ((Key key, Entry entry) in mEntries)
        {
            if (entry.BentIn <= since || key.Renderer == null)
            {
                entry.Mesh.Dispose();
                mGone.Add(key);
            }
        }

        foreach (Key key in mGone)
        {
            mEntries.Remove(key);
        }

        mGone.Clear();
    }

    private readonly record struct Key(SkinnedRenderer Renderer, Mesh Mesh, bool OneBone);

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key x, Key y) =>
            ReferenceEquals(x.Renderer, y.Renderer) && ReferenceEquals(x.Mesh, y.Mesh) && x.OneBone == y.OneBone;

        public int GetHashCode(Key key) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(key.Renderer), RuntimeHelpers.GetHashCode(key.Mesh), key.OneBone);
    }

    private sealed class Entry(GpuMesh mesh, int version)
    {
        public GpuMesh Mesh { get; } = mesh;

        public int Version { get; } = version;

        public int BentIn { get; set; } = -1;
    }
}
