namespace WildQuarters.Content.Models;

/// <summary>Draws coloured triangles into memory at twice the size wanted, and reduces them for smooth edges.</summary>
internal sealed class Rasteriser(int size)
{
    private readonly int mSide = size * 2;
    private readonly Vector4[] mSamples = new Vector4[size * size * 4];

    /// <summary>X and Y run from -1 to 1 across the picture; Z is nearness, above 0.</summary>
    public void Draw(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> colors, ReadOnlySpan<int> triangles)
    {
        var toPixels = new Vector3(size, size, 1);
        var middle = new Vector3(size, size, 0);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            Fill(
                [points[a] * toPixels + middle, points[b] * toPixels + middle, points[c] * toPixels + middle],
                [new(colors[a], points[a].Z), new(colors[b], points[b].Z), new(colors[c], points[c].Z)]);
        }
    }

    /// <param name="round">Trims the picture to a disc, so that a close-up has no cut edges.</param>
    public byte[] EncodePng(bool round)
    {
        var pixels = new Rgba[size * size];
        for (int i = 0; i < pixels.Length; i++)
        {
            int first = i / size * 2 * mSide + i % size * 2;
            Vector4 sum = Covered(first) + Covered(first + 1) + Covered(first + mSide) + Covered(first + mSide + 1);
            float fromRim = size / 2f - (new Vector2(i % size, i / size) - new Vector2(size / 2f - 0.5f)).Length();
            float alpha = sum.W / 4 * (round ? Math.Clamp(fromRim, 0, 1) : 1);
            pixels[i] = alpha == 0 ? default : new Rgba((sum / sum.W) with { W = alpha });
        }

        return ImageCodec.EncodePng(pixels, size, size);
    }

    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (to.Y - from.Y) * (x - from.X) - (to.X - from.X) * (y - from.Y);

    private Vector4 Covered(int sample) => mSamples[sample].W > 0 ? mSamples[sample] with { W = 1 } : default;

    /// <summary>A sample holds a colour and, in W, the nearness of what is drawn there.</summary>
    private void Fill(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector4> values)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (corners[0], corners[1], corners[2]);
        float area = Side(a, b, c.X, c.Y);
        if (area <= 0)
        {
            return;
        }

        Vector3 min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        Vector3 max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(mSide - 1));
        for (int y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
        {
            for (int x = (int)MathF.Ceiling(min.X); x <= max.X; x++)
            {
                (float toA, float toB, float toC) = (Side(b, c, x, y), Side(c, a, x, y), Side(a, b, x, y));
                if (toA >= 0 && toB >= 0 && toC >= 0)
                {
                    Vector4 value = (values[0] * toA + values[1] * toB + values[2] * toC) / area;
                    ref Vector4 sample = ref mSamples[y * mSide + x];
                    sample = value.W > sample.W ? value : sample;
                }
            }
        }
    }
}
