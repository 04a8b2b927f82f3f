using System.Runtime.CompilerServices;
using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The shadows of skinned things that are small in the shadow map, cast by a box for each bone instead of by their meshes.
/// The boxes move with the bones, and all of them are drawn at once, where each mesh would be a draw of its own.
/// </summary>
/// <remarks>
/// The sun sees three faces of each box, which it sees as a six-sided outline around the corner nearest to it. A shadow map
/// needs no more of a box than that outline, at depths within the box: so each box is sent as the six corners of its
/// outline and drawn as the four triangles that fan out from one of them. That is a third fewer triangles than the faces
/// would take, positions alone, and none of them need to be culled. The corners are always sent in the same order around
/// the outline, so the triangles' indices are written once and only the corners each frame.
/// </remarks>
internal sealed class ShadowStandIns : IDisposable
{
    /// <summary>Below this many texels across, a skinned thing's shadow is cast by its boxes.</summary>
    public const float MostTexels = 80;

    /// <summary>The corners of a box that outline it as the sun sees it.</summary>
    public const int CornersSent = 6;

    // Parts are rounder than their boxes, so each box is drawn a little smaller, to cast about as much shadow.
    private const float Shrink = 0.9f;

    // A corner's number holds its side of the box along x, y and z in its bits 4, 2 and 1, set for the positive side.
    private static readonly Vector3[] mCorners =
    [
        new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(-1, 1, 1), new(1, -1, -1), new(1, -1, 1), new(1, 1, -1),
        new(1, 1, 1),
    ];

    // Seen from the positive side along x, y and z at once, the corners around the box's outline, each differing from the
    // next along one axis. Corner 7 lies inside the outline, nearest that side, and corner 0 behind it.
    private static readonly int[] mOutline = [1, 3, 2, 6, 4, 5];

    // The outline's triangles, over its corners as they are sent. They are drawn with none culled, so which way each
    // triangle winds does not matter.
    private static readonly int[] mFan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5];

    private readonly ConditionalWeakTable<Mesh, MeasuredBoxes> mBoxes = [];
    private readonly Matrix4x4[] mSkin = new Matrix4x4[SkinnedRenderer.MostBones];
    private readonly Vector3[] mPlaced = new Vector3[mCorners.Length];
    private Vector3[] mPositions = [];
    private GpuMesh? mMesh;
    private int mBoxCount;
    private Vector3 mToSun = Vector3.UnitY;

    /// <summary>Whether a prop has bones to hang boxes on.</summary>
    public static bool CanStandIn(Prop prop) =>
        prop.Renderer is SkinnedRenderer && prop.Mesh.Data.BindPoses.Length > 0
        && prop.Mesh.Data.Bones.Length == prop.Mesh.Vertices.Length;

    /// <summary>
    /// Which of a box's corners takes the place of each corner of the standard box, given as the bits to flip: set along
    /// each axis where the sun sees the face on the negative side. The corners are where they lie in the world.
    /// </summary>
    public static int SidesFacing(ReadOnlySpan<Vector3> corners, Vector3 toSun)
    {
        (Vector3 x, Vector3 y, Vector3 z) = (corners[4] - corners[0], corners[2] - corners[0], corners[1] - corners[0]);
        // A mirrored box has its corners the other way about, and so its faces' normals too.
        float outward = MathF.Sign(Vector3.Dot(Vector3.Cross(y, z), x));
        int flip = 0;
        flip |= outward * Vector3.Dot(Vector3.Cross(y, z), toSun) < 0 ? 4 : 0;
        flip |= outward * Vector3.Dot(Vector3.Cross(z, x), toSun) < 0 ? 2 : 0;
        flip |= outward * Vector3.Dot(Vector3.Cross(x, y), toSun) < 0 ? 1 : 0;
        return flip;
    }

    /// <summary>The triangles of a box's outline as the sun sees it, each as three of its corners' numbers.</summary>
    public static IEnumerable<int> OutlineTriangles(int sidesFacing) =>
        mFan.Select(sent => mOutline[sent] ^ sidesFacing);

    /// <summary>Starts the boxes of a frame, with the sun shining along the given direction.</summary>
    public void Clear(Vector3 sunDirection) => (mBoxCount, mToSun) = (0, -sunDirection);

    /// <summary>Adds the boxes of a prop's bones as it is posed now, and says what they span in the world.</summary>
    public Bounds Add(Prop prop) => Place(prop, send: true);

    /// <summary>What the boxes of a prop's bones span in the world as it is posed now, which its bounds may not hold.</summary>
    public Bounds Posed(Prop prop) => Place(prop, send: false);

    private Bounds Place(Prop prop, bool send)
    {
        if (!mBoxes.TryGetValue(prop.Mesh, out MeasuredBoxes? measured) || measured.Version != prop.Mesh.Version)
        {
            mBoxes.AddOrUpdate(prop.Mesh, measured = new MeasuredBoxes(prop.Mesh.Version, MeasureBoxes(prop.Mesh)));
        }

        BoneBox[] boxes = measured.Boxes;
        int bones = ((SkinnedRenderer)prop.Renderer).GetSkin(mSkin);
        if (send)
        {
            MakeRoom(mBoxCount + boxes.Length);
        }

        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (BoneBox box in boxes)
        {
            if (box.Bone >= bones)
            {
                continue;
            }

            Matrix4x4 toWorld = mSkin[box.Bone];
            for (int corner = 0; corner < mCorners.Length; corner++)
            {
                mPlaced[corner] = Vector3.Transform(box.Corners[corner], toWorld);
                (min, max) = (Vector3.Min(min, mPlaced[corner]), Vector3.Max(max, mPlaced[corner]));
            }

            if (!send)
            {
                continue;
            }

            int flip = SidesFacing(mPlaced, mToSun);
            Span<Vector3> sent = mPositions.AsSpan(mBoxCount * CornersSent, CornersSent);
            for (int corner = 0; corner < CornersSent; corner++)
            {
                sent[corner] = mPlaced[mOutline[corner] ^ flip];
            }

            mBoxCount++;
        }

        return min.X <= max.X ? Bounds.FromMinMax(min, max) : prop.Bounds;
    }

    public void Draw(SurfacePainter painter)
    {
        if (mBoxCount == 0)
        {
            return;
        }

        mMesh!.Rewrite(mPositions.AsSpan(0, mBoxCount * CornersSent));
        Rlgl.DisableBackfaceCulling();
        painter.DrawDepth(mMesh, mBoxCount * mFan.Length);
        Rlgl.EnableBackfaceCulling();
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
        return new BoneBox(bone, corners);
    }

    private void MakeRoom(int boxes)
    {
        if (mMesh != null && boxes * CornersSent <= mPositions.Length)
        {
            return;
        }

        int room = Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)boxes));
        Vector3[] kept = mPositions;
        mPositions = new Vector3[room * CornersSent];
        kept.AsSpan(0, mBoxCount * CornersSent).CopyTo(mPositions);
        int[] indices = new int[room * mFan.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = i / mFan.Length * CornersSent + mFan[i % mFan.Length];
        }

        mMesh?.Dispose();
        mMesh = new GpuMesh(mPositions, indices);
    }

    private readonly record struct BoneBox(int Bone, Vector3[] Corners);

    private sealed record MeasuredBoxes(int Version, BoneBox[] Boxes);
}
