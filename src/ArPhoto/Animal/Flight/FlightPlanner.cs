namespace ZERezedAD;

/// <summary>Works out the control points of flights and landings over level ground.</summary>
internal sealed class FlightPlanner(IPathFinding pathFinding, float groundHeight, float searchRange)
{
    public const float cMaxHeight = 3;
    public const float cArriveThreshold = 0.01f;

    /// <summary>The track over the ground, cut to a length when that is above 0. Empty where there is no way.</summary>
    public Vector3[] EvaluatePath(Vector3 startPos, Vector3 targetPos, float moveDistance)
    {
        List<Vector3> track = [.. pathFinding.EvaluatePath(startPos, targetPos, searchRange).Select(point => point.WithY(startPos.Y))];
        if (track.Count > 0)
        {
            track[0] = startPos;
            Cut(track, moveDistance > 0 ? moveDistance : float.MaxValue);
            track[^1] = track[^1].WithY(targetPos.Y);
        }

        return [.. track];
    }

    /// <summary>An arc for each leg of the track, run together: each leg's end is the next one's start.</summary>
    public IEnumerable<Vector3> ControlPoints(Vector3[] track, Vector3 startDir) => track.Zip(track.Skip(1))
        .SelectMany(
            (leg, i) => EvaluateBezierCurve(leg.First, i == 0 ? startDir : (leg.First - track[i - 1]).Normalized, leg.Second).SkipLast(1))
        .Append(track[^1]);

    public Vector3[] LandingPoints(Vector3 start, Vector3 forward, Vector3 target)
    {
        Vector3 offset = target - start;
        Vector3 onward = EvaluateFlyingControlPoint(start, forward * offset.Length() * (Awayness(forward, offset) + 0.25f));
        return [start, onward.WithY(MathF.Max(start.Y / 2, 0.75f)), EvaluateFlyingControlPoint(target, -offset / 4), target];
    }

    private static void Cut(List<Vector3> track, float length)
    {
        for (int i = 1; i < track.Count; i++)
        {
            float leg = Utility.DistanceXZ(track[i - 1], track[i]);
            if (leg > cArriveThreshold && leg > length)
            {
                track[i] = Vector3.Lerp(track[i - 1], track[i], length / leg);
                track.RemoveRange(i + 1, track.Count - i - 1);
            }

            length -= leg;
        }
    }

    /// <summary>0 when heading straight at the target, 1 when heading straight away.</summary>
    private static float Awayness(Vector3 heading, Vector3 toTarget) => 0.5f - Vector3.Dot(heading, toTarget.Normalized) / 2;

    /// <summary>One leg's control points from its start to its end: on along the heading, wide enough to turn, up, and down.</summary>
    internal Vector3[] EvaluateBezierCurve(Vector3 startPos, Vector3 startDir, Vector3 targetPos)
    {
        Vector3 offset = targetPos - startPos;
        float length = offset.Length();
        if (length <= cArriveThreshold)
        {
            return [];
        }

        float awayness = Awayness(startDir, offset);
        Vector3 onward = EvaluateFlyingControlPoint(startPos, startDir * length * (awayness + 0.25f));
        Vector3 peak = (startPos + offset / 2).WithY(groundHeight + MathF.Min(length / 2, cMaxHeight));
        Vector3 climb = (peak - onward).Normalized;
        Vector3 sideways = new Vector3(-climb.Z, 0, climb.X) * Maths.Sign(Vector3.Cross(startDir, offset.WithY(0)).Y);
        Vector3 swing = EvaluateFlyingControlPoint((peak + onward) / 2, sideways * length * awayness);
        return [startPos, onward, swing, peak, EvaluateFlyingControlPoint(targetPos, -offset / 4), targetPos];
    }

    private Vector3 EvaluateFlyingControlPoint(Vector3 currentPosition, Vector3 delta) =>
        (currentPosition + delta).WithY(MathF.Max(currentPosition.Y + delta.Y, groundHeight));
}
