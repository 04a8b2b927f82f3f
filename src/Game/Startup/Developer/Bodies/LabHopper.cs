namespace WQZoo.Developer;

/// <summary>
/// Walks its agent to and fro between two places, and carries it over the links on the way in a hop, as a pet's own
/// code would, before it tells the agent that the link is done.
/// </summary>
[Requires(typeof(NavAgent))]
public sealed class LabHopper : Component
{
    private const float Near = 0.1f;
    private const float HopHeight = 1.2f;

    public Transform There = null!;

    public float Pause = 1;

    private NavAgent mAgent = null!;
    private Vector3 mHome;
    private bool mGoingThere = true;
    private float mWaited;
    private float mHopped;
    private int mCrossings;

    public string Describe() =>
        $"{Name}: {(mAgent.IsOnLink ? "hopping over the link" : mAgent.HasPath ? "walking" : "resting")} "
        + $"(links crossed: {mCrossings})";

    protected override void OnStart()
    {
        mAgent = GetComponent<NavAgent>()!;
        mAgent.AutoTraverseLinks = false;
        mHome = Transform.Position;
        mAgent.SetDestination(There.Position);
    }

    protected override void OnUpdate()
    {
        if (mAgent.IsOnLink)
        {
            Hop(mAgent.CurrentLink);
        }
        else if (!mAgent.HasPath && (mWaited += Time.Delta) > Pause)
        {
            mWaited = 0;
            mGoingThere = !mGoingThere;
            mAgent.SetDestination(mGoingThere ? There.Position : mHome);
        }
    }

    /// <summary>Moves along the link by the agent's speed, high in the middle, and completes it at the far end.</summary>
    private void Hop(NavLinkCrossing link)
    {
        float length = MathF.Max(Vector3.Distance(link.StartPosition, link.EndPosition), Near);
        mHopped = MathF.Min(mHopped + mAgent.Speed * Time.Delta / length, 1);
        Vector3 ground = Vector3.Lerp(link.StartPosition, link.EndPosition, mHopped);
        Transform.Position = ground + Vector3.UnitY * (mAgent.HeightOffset + HopHeight * 4 * mHopped * (1 - mHopped));
        Vector3 heading = (link.EndPosition - link.StartPosition) with { Y = 0 };
        if (heading.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quaternion.LookRotation(heading);
        }

        if (Vector3.Distance(Transform.Position, link.EndPosition + Vector3.UnitY * mAgent.HeightOffset) < Near)
        {
            mHopped = 0;
            mCrossings++;
            mAgent.CompleteLink();
        }
    }
}
