namespace WildQuarters.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts crossed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Never goes beyond either end.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - (2 * t)));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (Sign(to - from) * maxStep);

    /// <summary>The shortest turn, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float Repeat(float value, float length) => Clamp(value - (MathF.Floor(value / length) * length), 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>1 for zero.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static bool IsNear(float a, float b) =>
        MathF.Abs(a - b) <= Math.Max(1e-6f * Math.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>One step of a critically damped spring that takes about <paramref name="settleTime"/> to arrive.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float settleTime, float delta)
    {
        float stiffness = 2 / Math.Max(0.0001f, settleTime);
        float decay = MathF.Exp(-stiffness * delta);
        float drift = (velocity + (stiffness * (from - to))) * delta;
        velocity = (velocity - (stiffness * drift)) * decay;
        return to + ((from - to + drift) * decay);
    }

    /// <summary>
    /// Where the line from a point along a way passes through a triangle, from either face: the share of the way at which
    /// it does, which is behind the point when negative; none when it misses or runs along the triangle's plane.
    /// </summary>
    public static float? CutTriangle(Vector3 origin, Vector3 way, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 p = Vector3.Cross(way, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
        {
            return null;
        }

        float inverse = 1 / det;
        Vector3 fromA = origin - a;
        float u = Vector3.Dot(fromA, p) * inverse;
        if (u is < 0 or > 1)
        {
            return null;
        }

        Vector3 q = Vector3.Cross(fromA, ab);
        float v = Vector3.Dot(way, q) * inverse;
        return v < 0 || u + v > 1 ? null : Vector3.Dot(ac, q) * inverse;
    }
}
