/*
 * Turns a model's shapes into one mesh at a chosen grade. The constructor measures the shapes from
 * rough builds, and those sizes decide which shapes Build leaves out and how far paint stands off.
 * For each shape kept, Build wraps its faces in a Coat, lets the shape's paints alter it in their
 * order, and passes faces and overlays to Append, which extends vertex and triangle lists common
 * to the whole mesh. Build changes no field, so one builder can serve several grades.
 */
namespace WildQuarters.Content.Models;

/// <summary>Builds and paints a model's shapes at some level of detail, and joins them into one mesh.</summary>
internal sealed class MeshBuilder
{
    // How far paint stands off its surface: a share of the model's size, up to a limit.
    private const float PaintThickness = 0.001f;
    private const float ThickestPaint = 0.02f;

    private readonly Model mModel;
    private readonly float[] mShapeSizes;
    private readonly float mSize;

    public MeshBuilder(Model model)
    {
        mModel = model;
        // Detail 0 is enough to measure by. A model needs at least one shape, since the Aggregate
        // below has no seed and throws on an empty sequence.
        Bounds[] boxes = [.. model.Shapes.Select(shape => Boxes.Around(
            [.. shape.Build(0, 1).SelectMany(face => face.Corners).Select(corner => corner.Position)]))];
        mShapeSizes = Array.ConvertAll(boxes, box => box.Size.Length());
        Bounds = boxes.Aggregate((all, box) => all.Including(box));
        mSize = Bounds.Size.Length();
    }

    /// <summary>Close to the finished mesh's, and much quicker to find.</summary>
    public Bounds Bounds { get; }

    public MeshData Build(MeshGrade grade)
    {
        List<(Corner Corner, BoneBlend Bones)> vertices = [];
        List<int> triangles = [];
        // Sizes are box diagonals, matched to shapes by index. At a share of 0.022, a model 2
        // across loses shapes under 0.044.
        foreach (Shape shape in mModel.Shapes.Where((_, i) => mShapeSizes[i] >= mSize * grade.SmallestShape))
        {
            // A model 2 across gets layers 0.002 thick; from 20 upwards the limit of 0.02 holds.
            var coat =
                new Coat(shape.Build(grade.Detail, mSize), MathF.Min(mSize * PaintThickness, ThickestPaint), grade.Detail);
            if (grade.IsPainted)
            {
                shape.Paints.ForEach(paint => paint.Apply(coat));
            }

            Append(shape, coat.Faces.Concat(coat.Overlays), vertices, triangles);
        }

        // Slot 0 of the bind poses is the root, with the model's bones after it. The renderer's
        // bone list and the skin matrices in ModelPicture keep the same order.
        bool skinned = mModel.Bones.Count > 0;
        return new MeshData
        {
            Vertices = [.. vertices.Select(vertex => vertex.Corner.Position)],
            Normals = [.. vertices.Select(vertex => Vector3.Normalize(vertex.Corner.Normal))],
            Colors = [.. vertices.Select(vertex => new Rgba(vertex.Corner.Color))],
            Uvs = vertices.Exists(vertex => vertex.Corner.Uv != default) ? [.. vertices.Select(vertex => vertex.Corner.Uv)] : [],
            Regions = vertices.Exists(vertex => vertex.Corner.Region != 0) ? [.. vertices.Select(vertex => vertex.Corner.Region)] : [],
            Bones = skinned ? [.. vertices.Select(vertex => vertex.Bones)] : [],
            BindPoses = skinned
                ? [Matrix4x4.Identity, .. mModel.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))]
                : [],
            BoneNames = skinned ? mModel.BoneNames : [],
            Triangles = [.. triangles],
        };
    }

    private static void Append(Shape shape, IEnumerable<Face> faces, List<(Corner, BoneBlend)> vertices, List<int> triangles)
    {
        // Vertices are shared within one shape and not between shapes, because the bone weights
        // come from the shape as well as the corner.
        Dictionary<Corner, int> shared = [];
        foreach (Face face in faces.Where(face => face.AreaVector.LengthSquared() > 1e-16f))
        {
            int[] indices = Array.ConvertAll(face.Corners, IndexOf);
            // A fan from the first corner: four corners give (0, 1, 2) and (0, 2, 3). It relies on
            // faces being convex.
            for (int i = 2; i < indices.Length; i++)
            {
                triangles.AddRange(indices[0], indices[i - 1], indices[i]);
            }
        }

        int IndexOf(Corner corner)
        {
            if (!shared.TryGetValue(corner, out int index))
            {
                shared[corner] = index = vertices.Count;
                vertices.Add((corner, shape.BonesAt(corner.Along)));
            }

            return index;
        }
    }
}
