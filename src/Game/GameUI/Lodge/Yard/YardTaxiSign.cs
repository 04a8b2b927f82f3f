using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A signpost ride: the keeper walks the lane to the far post, kept within it and facing along it.</summary>
public sealed class YardTaxiSign : Component
{
    public SceneObject? _Destination;

    private AvatarTaxiController? mRide;

    public bool pRiding => mRide != null;

    public void OnActivate()
    {
        if (_Destination == null || AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() is not { } keeper)
        {
            return;
        }

        EndRide();
        mRide = AvAvatar.pObject.AddComponent<AvatarTaxiController>();
        mRide._TargetObject = _Destination;
        keeper.MoveTo(_Destination.Transform.Position);
    }

    protected override void OnUpdate()
    {
        if (mRide != null && _Destination != null && Arrived(mRide, _Destination.Transform.Position))
        {
            EndRide();
        }
    }

    /// <summary>
    /// The ride ends with its signpost, as when the player leaves the lodge on the way: the keeper is kept for the next
    /// visit, and a ride left on it would turn it towards the old lane and hold it near it in the lodge of that visit.
    /// </summary>
    protected override void OnDestroy() => EndRide();

    private const float ARRIVED_DISTANCE = 1.5f;

    /// <summary>At the far post, past it, or stopped walking.</summary>
    private static bool Arrived(AvatarTaxiController ride, Vector3 destination)
    {
        Vector3 at = ride.Transform.Position;
        bool walking = ride.GetComponent<AvatarNavMeshAgent>() is { Enabled: true };
        return Vector3.Distance(at.WithY(0), destination.WithY(0)) < ARRIVED_DISTANCE
            || ride.mCurrTaxiPath?.ReachedEnd(at) == true || (ride.mIsStarted && !walking);
    }

    private void EndRide()
    {
        if (mRide != null)
        {
            Destroy(mRide);
            mRide = null;
        }
    }
}
