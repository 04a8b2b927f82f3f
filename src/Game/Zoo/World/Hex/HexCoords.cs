using System.Globalization;

namespace HexTileMap;

/// <summary>The axial address of a cell, compared by value.</summary>
public sealed record HexCoords
{
    public int Q;
    public int R;

    public HexCoords()
    {
    }

    public HexCoords(int q, int r) => (Q, R) = (q, r);

    public HexCoords(float q, float r) => Round(q, r);

    public static HexCoords operator +(HexCoords a, HexCoords b) => new(a.Q + b.Q, a.R + b.R);

    public static HexCoords operator -(HexCoords a, HexCoords b) => new(a.Q - b.Q, a.R - b.R);

    public static HexCoords operator *(HexCoords a, int factor) => new(a.Q * factor, a.R * factor);

    /// <summary>Becomes the nearest cell: of the three cube coordinates, the worst rounded follows from the other two.</summary>
    public void Round(float q, float r)
    {
        float s = -q - r;
        (Q, R, int roundS) = (Maths.RoundToInt(q), Maths.RoundToInt(r), Maths.RoundToInt(s));
        (float errorQ, float errorR, float errorS) = (MathF.Abs(Q - q), MathF.Abs(R - r), MathF.Abs(roundS - s));
        if (errorQ > errorS && errorQ > errorR)
        {
            Q = -roundS - R;
        }
        else if (errorS <= errorR)
        {
            R = -Q - roundS;
        }
    }

    public int Distance(HexCoords other) =>
        (Math.Abs(Q - other.Q) + Math.Abs(Q - other.Q + R - other.R) + Math.Abs(R - other.R)) / 2;

    /// <summary>From <paramref name="a"/> up to, but without, <paramref name="b"/>.</summary>
    public bool IsWithinBounds(HexCoords a, HexCoords b) => a.Q <= Q && Q < b.Q && a.R <= R && R < b.R;

    /// <summary>Every address within that many steps, this one included.</summary>
    public HexCoords[] CoordinateRange(int range)
    {
        if (range < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(range), "Range must be at least 1");
        }

        var found = new List<HexCoords>();
        for (int dq = -range; dq <= range; dq++)
        {
            for (int ds = Math.Max(-range, -dq - range); ds <= Math.Min(range, range - dq); ds++)
            {
                found.Add(this + new HexCoords(dq, -dq - ds));
            }
        }

        return [.. found];
    }

    public Vector2 ToOffset() => new(Q, ((Q & ~1) * 0.5f) + R);

    public override int GetHashCode() => unchecked((((17 * 23) + Q) * 23) + R);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", Q, R);
}
