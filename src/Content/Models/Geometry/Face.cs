namespace WildQuarters.Content.Models;

/// <summary>A convex piece of a surface.</summary>
internal readonly record struct Face(Corner[] Corners)
{
    public bool IsEmpty => Corners.Length < 3;

    /// <summary>Points to the side from which the corners run clockwise, and is as long as the face is large.</summary>
    public Vector3 AreaVector
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            for (int i = 2; i < Corners.Length; i++)
            {
                sum += Vector3.Cross(Corners[i - 1].Position - Corners[0].Position, Corners[i].Position - Corners[0].Position);
            }

            return sum / 2;
        }
    }

    /// <summary>The part where a measure, taken to be linear between the corners, is not above zero.</summary>
    public Face Where(Func<Corner, float> measure)
    {
        Span<float> values = stackalloc float[Corners.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = measure(Corners[i]);
        }

        return Where(values);
    }

    /// <summary>The part behind a plane.</summary>
    public Face Behind(Plane plane)
    {
        Span<float> values = stackalloc float[Corners.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Plane.DotCoordinate(plane, Corners[i].Position);
        }

        return Where(values);
    }

    /// <summary>Painted over: a paint keeps its colour, whatever region lies beneath.</summary>
    public Face Colored(Vector4 color) => new(Array.ConvertAll(Corners, corner => corner with { Color = color, Region = 0 }));

    private Face Where(ReadOnlySpan<float> values)
    {
        int outside = 0;
        foreach (float value in values)
        {
            outside += value > 0 ? 1 : 0;
        }

        return outside == 0 ? this : outside == values.Length ? new Face([]) : Cut(values);
    }

    private Face Cut(ReadOnlySpan<float> values)
    {
        var kept = new List<Corner>(Corners.Length + 1);
        for (int i = 0; i < Corners.Length; i++)
        {
            int next = (i + 1) % Corners.Length;
            if (values[i] <= 0)
            {
                kept.Add(Corners[i]);
            }

            // Always from the inner end, so that the face across the edge finds exactly the same point.
            (int inner, int outer) = values[i] < values[next] ? (i, next) : (next, i);
            if (values[inner] < 0 && values[outer] > 0)
            {
                kept.Add(Corner.Between(Corners[inner], Corners[outer], values[inner] / (values[inner] - values[outer])));
            }
        }

        return new Face([.. kept]);
    }
}
