

namespace ZUVoriv.Avatar;

/// <summary>Walking a click path point by point, and giving it up when held up on the way.</summary>
internal sealed class AvatarClickPath(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    /// <summary>How much nearer the point the keeper must come for the walk to count as getting on.</summary>
    private const float PATH_HEADWAY = 0.05f;

    /// <summary>The point of the click path that the keeper walks to now.</summary>
    public int PathPoint { get; set; }

    /// <summary>The click path ended because the keeper was held up on it, not because it got there.</summary>
    public bool PathGivenUp { get; set; }

    /// <summary>What the keeper last pressed against sideways on its click path, by name, or empty.</summary>
    public string PathBlockedBy { get; set; } = "";

    /// <summary>What ended the last click path, by the step that cleared it, or empty while one is walked.</summary>
    public string PathEndedBy { get; set; } = "";

    private float mPathNearest = float.MaxValue;

    private float mPathHeldTime;

    /// <summary>A new path, or none, starts from its first point.</summary>
    public void Start(bool newPath)
    {
        (PathPoint, mPathNearest, mPathHeldTime) = (0, float.MaxValue, 0);
        if (newPath)
        {
            // Both are kept once the path is cleared, so that whoever asks why the keeper stopped can still read them.
            (PathGivenUp, PathBlockedBy, PathEndedBy) = (false, "", "");
        }
    }

    /// <summary>
    /// On a click path the keeper walks to each point in turn at the path's speed, and makes for the next once it is
    /// there. The path ends when the keeper stands at its last point, not when a point running ahead of it along the
    /// path gets there: a keeper held up on the way (by its pet, or the edge of a stone) would be left short, and the
    /// thing it walked to used from afar. A keeper that comes no nearer for a while gives the path up where it stands.
    /// </summary>
    public void WalkClickPath(Spline path)
    {
        int last = path.mNumNodes - 1;
        float away = FlatDistanceTo(path.mNodes[PathPoint].mPoint);
        while (PathPoint < last && away <= AvatarController.PATH_POINT_REACH)
        {
            PathPoint++;
            mPathNearest = float.MaxValue;
            away = FlatDistanceTo(path.mNodes[PathPoint].mPoint);
        }

        if (away < mPathNearest - PATH_HEADWAY)
        {
            (mPathNearest, mPathHeldTime) = (away, 0);
        }
        else
        {
            mPathHeldTime += Time.Delta;
        }

        SplineNode aim = path.mNodes[PathPoint];
        float from = PathPoint > 0 ? path.mNodes[PathPoint - 1].mDistance : 0;
        Owner.CurrentPos = Math.Clamp(aim.mDistance - away, from, aim.mDistance);
        bool arrived = PathPoint == last && away <= AvatarController.PATH_POINT_REACH;
        PathGivenUp = !arrived && mPathHeldTime >= AvatarController.PATH_GIVE_UP_TIME;
        Owner.mEndReached = arrived || PathGivenUp;
        if (PathGivenUp)
        {
            VTDebug.Log($"The keeper was held up on its path by '{PathBlockedBy}' and stopped where it stands.");
        }

        Vector3 d = (aim.mPoint - Owner.Transform.Position).WithY(0);
        if (Owner.mEndReached || d.LengthSquared() <= 1e-6f)
        {
            Owner.mVelocity = new Vector3(0, Owner.mVelocity.Y, 0);
            return;
        }

        Owner.Transform.Forward = d;
        float dt = MathF.Max(Time.Delta, 1e-4f);
        Vector3 step = Vector3.Normalize(d) * MathF.Min(MathF.Abs(Owner.Speed), away / dt);
        Owner.mVelocity = new Vector3(step.X, Owner.mVelocity.Y, step.Z);
    }

    private float FlatDistanceTo(Vector3 point) => Vector3.Distance(point.WithY(0), Owner.Transform.Position.WithY(0));

    internal void NoteBlocker(MoverHit hit)
    {
        if (Owner.mSpline is { mNumNodes: > 0 } && MathF.Abs(hit.Normal.Y) < 0.7f && !hit.Collider.IsTrigger)
        {
            PathBlockedBy = hit.SceneObject.Name;
        }
    }

    /// <summary>True when the keeper stands within the reach of the clickable thing, from where a click uses it at once.</summary>
    public bool WithinReachOf(SceneObject thing) =>
        thing.GetComponent<ObjectClickable>() is { _Range: > 0 } clickable
        && Vector3.Distance(Owner.Transform.Position, thing.Transform.Position) <= clickable._Range;
}
