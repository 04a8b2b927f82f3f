namespace ZUVoriv;

// Paths that turn smoothly from where something faces towards where it is going.
public partial class Spline
{
    private const int MostPathNodes = 10;

    /// <summary>Nothing looks for the nearest point of a spline, so this finds none: always 0.</summary>
    public float GetClosestPoint(Vector3 pos, Vector3 pPos) => 0;

    /// <summary>The next point of a turn: a short step when facing the destination, a radius when facing away.</summary>
    public static Vector3 GetHeartPoint(Vector3 sp, Vector3 dp, Vector3 sdir0, float r)
    {
        Vector3 toward = (dp - sp).Normalized;
        Vector3 facing = sdir0.Normalized;
        Vector3 halfway = facing + toward;
        if (halfway.Length() < 0.00001f)
        {
            halfway = facing + 0.1f * Vector3.Cross(toward, Vector3.Up);
        }

        float awayness = (1 - Vector3.Dot(facing, toward)) / 2;
        return sp + halfway.Normalized * (r * float.Lerp(0.3f, 1, awayness));
    }

    /// <summary>Becomes a level path from one transform to another; with endAlign it arrives as the second faces.</summary>
    public void GeneratePath(Transform start, Transform end, float turnRadius, bool endAlign, float moveHeight)
    {
        Vector3 from = start.Position.WithY(moveHeight);
        Vector3 to = end.Position.WithY(moveHeight);
        List<Vector3> points = Turn(from, start.Forward.WithY(0), to, turnRadius);
        if (endAlign)
        {
            Vector3 backwards = -end.Forward.WithY(0).Normalized;
            List<Vector3> arrival = Turn(to + backwards * turnRadius, backwards, from, turnRadius);
            arrival.Reverse();
            points.AddRange([(points[^1] + arrival[0]) / 2, .. arrival]);
        }

        points.Add(to);
        Follow(points);
    }

    private static List<Vector3> Turn(Vector3 from, Vector3 facing, Vector3 destination, float radius)
    {
        List<Vector3> points = [from];
        for (int i = 0; i < 3; i++)
        {
            points.Add(GetHeartPoint(points[^1], destination, facing, radius));
            facing = points[^1] - points[^2];
        }

        return points;
    }

    private void Follow(List<Vector3> points)
    {
        if (mNodes.Length < MostPathNodes)
        {
            mNodes = NewNodes(MostPathNodes);
        }

        (mLooping, mConstSpeed, mNumNodes) = (false, true, points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            SetControlPoint(i, points[i], Quaternion.Identity, 0);
        }

        RecalculateSpline();
    }
}
