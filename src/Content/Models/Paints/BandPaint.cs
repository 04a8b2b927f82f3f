/*
 * Recolours a coat's own faces within the limits read by Paint, replacing the coat's face list
 * instead of adding overlays. With no softness, Cut splits faces along the limits and CutStripes
 * divides what is inside into plain and painted bands. With softness, Blend keeps the faces whole
 * and mixes colour at their corners by the limits alone, without stripes or rings.
 */
namespace WildQuarters.Content.Models;

/// <summary>
/// Paint between limits: solid, soft-edged, in stripes across Z or in rings round a tube. Hard edges cut the faces.
/// </summary>
internal sealed class BandPaint : Paint
{
    private readonly List<Func<Corner, float>> mLimits;
    private readonly Func<Corner, float>? mStripeCount;
    private readonly float mWidth;
    private readonly float mSoftness;

    public BandPaint(MapNode node, Frame frame)
        : base(node, frame)
    {
        mLimits = Limits();
        mWidth = node.Number("width", 0.5f);
        mSoftness = node.Number("soft", 0);
        float wave = node.Number("wave", 0);
        // Stripes win over rings if both are set. The 0.001 moves ring edges just off the places
        // where Along * perSpan is a whole number.
        mStripeCount = node["stripes"]?.AsFloat() is { } spacing ? corner => Stripe(corner, spacing, wave)
            : node["rings"]?.AsFloat() is { } perSpan ? corner => corner.Along * perSpan + 0.001f
            : null;
    }

    public override void Apply(Coat coat) =>
        coat.Faces = [.. mSoftness > 0 ? coat.Faces.Select(Blend) : coat.Faces.SelectMany(Cut)];

    private float Stripe(Corner corner, float spacing, float wave)
    {
        // Position is measured in spacings, so each whole step of the result is one stripe. Taking
        // X without its sign makes the waves mirror each other across X = 0.
        Vector3 place = Vector3.Transform(corner.Position, ToPaint) / spacing;
        return place.Z + wave * MathF.Sin(place.Y * 1.7f + place.Z * 2.1f + MathF.Abs(place.X));
    }

    private Face Blend(Face face) => new(Array.ConvertAll(face.Corners, corner =>
    {
        // With a softness of 0.2, a measure of -0.1 gives full paint, 0 gives half and 0.1 gives
        // none. Several limits multiply.
        float share = mLimits.Aggregate(1f, (product, limit) => product * Math.Clamp(0.5f - limit(corner) / mSoftness, 0, 1));
        return corner with { Color = Vector4.Lerp(corner.Color, Color, share), Region = share < 0.5f ? corner.Region : (byte)0 };
    }));

    private IEnumerable<Face> Cut(Face face)
    {
        List<Face> pieces = [];
        foreach (Func<Corner, float> limit in mLimits)
        {
            // The part outside this limit is set aside in its old colour and the rest goes on to
            // the next limit, so the pieces cover the face without overlapping.
            pieces.Add(face.Where(corner => -limit(corner)));
            face = face.Where(limit);
        }

        if (!face.IsEmpty)
        {
            pieces.AddRange(mStripeCount is null ? [face.Colored(Color)] : CutStripes(face, mStripeCount));
        }

        return pieces.Where(piece => !piece.IsEmpty);
    }

    private IEnumerable<Face> CutStripes(Face face, Func<Corner, float> count)
    {
        // The count rides in the texture coordinate, so that it stays linear across the pieces and they meet exactly.
        face = new Face(Array.ConvertAll(face.Corners, corner => corner with { Uv = new Vector2(count(corner), 0) }));
        int last = (int)MathF.Floor(face.Corners.Max(corner => corner.Uv.X));
        // Paint fills the end of each step: at a width of 0.25, stripe 3 is plain from 3 to 3.75
        // and painted from 3.75 to 4.
        for (int stripe = (int)MathF.Floor(face.Corners.Min(corner => corner.Uv.X)); stripe <= last; stripe++)
        {
            yield return Between(stripe, stripe + 1 - mWidth);
            yield return Between(stripe + 1 - mWidth, stripe + 1).Colored(Color);
        }

        Face Between(float from, float to)
        {
            Face band = face.Where(corner => from - corner.Uv.X).Where(corner => corner.Uv.X - to);
            // The borrowed coordinate is cleared, or MeshBuilder would take it for real texture
            // coordinates and write them out.
            return new Face(Array.ConvertAll(band.Corners, corner => corner with { Uv = default }));
        }
    }
}
