namespace ZERezedAD;

/// <summary>One smooth curve through any number of control points, which can be followed by distance.</summary>
public sealed class BezierCurve
{
    private const int Chords = 101;

    private readonly List<Vector3> mDerivativePoints = [];
    private readonly float[] mDistances = new float[Chords + 1];

    public List<Vector3> BezierCurvePoints { get; } = [];

    /// <summary>Set by <see cref="Prepare"/>.</summary>
    public float BezierCurveLength { get; set; }

    public void SetBezierPoint(Vector3 p) => BezierCurvePoints.Add(p);

    public void ClearBezierPoint() => BezierCurvePoints.Clear();

    /// <summary>Call after the last point is set and before the curve is read.</summary>
    public void Prepare()
    {
        BezierCurveLength = GetBezierCurveLength();
        mDerivativePoints.Clear();
        mDerivativePoints.AddRange(BezierCurvePoints.Zip(BezierCurvePoints.Skip(1), (from, to) => to - from));
    }

    public Vector3 CalculateNPointsBezierCurvePoint(float t) => Bernstein(BezierCurvePoints, t);

    /// <summary>The direction of travel; not of unit length.</summary>
    public Vector3 GetTangentVector(float t) => Bernstein(mDerivativePoints, t);

    public Vector3 CalculateNPointsBezierCurvePointByDistance(float distance)
    {
        if (distance <= 0 || distance >= BezierCurveLength)
        {
            return CalculateNPointsBezierCurvePoint(distance <= 0 ? 0 : 1);
        }

        int chord = 1;
        while (mDistances[chord] < distance)
        {
            chord++;
        }

        float within = Maths.InverseLerp(mDistances[chord - 1], mDistances[chord], distance);
        return CalculateNPointsBezierCurvePoint((chord - 1 + within) / Chords);
    }

    /// <summary>Measures the curve along its chords afresh, for looking points up by distance.</summary>
    public float GetBezierCurveLength()
    {
        Vector3 previous = CalculateNPointsBezierCurvePoint(0);
        for (int i = 1; i <= Chords; i++)
        {
            Vector3 point = CalculateNPointsBezierCurvePoint((float)i / Chords);
            mDistances[i] = mDistances[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }

        return mDistances[Chords];
    }

    // Each binomial coefficient comes from the one before, in floating point: factorials overflow on a long flight.
    private static Vector3 Bernstein(List<Vector3> points, float t)
    {
        Vector3 sum = Vector3.Zero;
        double coefficient = 1;
        for (int i = 0, degree = points.Count - 1; i <= degree; i++)
        {
            sum += points[i] * (float)(coefficient * Math.Pow(1 - t, degree - i) * Math.Pow(t, i));
            coefficient = coefficient * (degree - i) / (i + 1);
        }

        return sum;
    }
}
