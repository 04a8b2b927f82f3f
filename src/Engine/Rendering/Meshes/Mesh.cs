namespace WildQuarters.Engine.Rendering;

/// <summary>Triangles to draw. To change one, assign a whole array: edits inside an array are not noticed.</summary>
public sealed class Mesh : Asset
{
    /// <summary>A simpler copy, for shadows and for when it is small on screen.</summary>
    public Mesh? Coarse;

    /// <summary>Simpler still, and unpainted: for the shadow of a distant thing that moves.</summary>
    public Mesh? Silhouette;

    private Bounds? mBounds;

    public Mesh()
    {
    }

    public Mesh(MeshData data) => Data = data;

    [Designer]
    public MeshData Data { get; private set; } = new();

    /// <summary>Rises with every change, so that copies of the arrays know when they are stale.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => Data.Vertices;
        set => Edit().Vertices = value;
    }

    public Vector3[] Normals
    {
        get => Data.Normals;
        set => Edit().Normals = value;
    }

    public Vector2[] Uvs
    {
        get => Data.Uvs;
        set => Edit().Uvs = value;
    }

    public Rgba[] Colors
    {
        get => Data.Colors;
        set => Edit().Colors = value;
    }

    /// <summary>The <see cref="ColorRegion"/> of each vertex, or none for all.</summary>
    public byte[] Regions
    {
        get => Data.Regions;
        set => Edit().Regions = value;
    }

    /// <summary>Three vertex indices a triangle, clockwise as seen from its front.</summary>
    public int[] Triangles
    {
        get => Data.Triangles;
        set => Edit().Triangles = value;
    }

    public Bounds Bounds => mBounds ??= Boxes.Around(Vertices);

    /// <summary>How many materials it is drawn with.</summary>
    public int SectionCount => Data.SectionStarts.Length + 1;

    /// <summary>A unit square in the XY plane that faces -Z.</summary>
    public static Mesh Quad() => new(new MeshData
    {
        Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    });

    /// <summary>The stretch of <see cref="Triangles"/> that one material draws.</summary>
    public (int Start, int Count) Section(int index)
    {
        int[] starts = Data.SectionStarts;
        int start = index == 0 ? 0 : starts[index - 1];
        return (start, (index < starts.Length ? starts[index] : Triangles.Length) - start);
    }

    public void Clear()
    {
        Edit();
        Data = new MeshData();
    }

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            (int a, int b, int c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            Vector3 normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }

        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum));
    }

    private MeshData Edit()
    {
        Version++;
        mBounds = null;
        return Data;
    }
}
