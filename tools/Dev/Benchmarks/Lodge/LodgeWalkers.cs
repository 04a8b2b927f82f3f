using ZUVoriv.Avatar;

namespace WildQuarters.Dev.Benchmarks.Lodge;

/// <summary>
/// Keeps the keeper walking round the yard, as clicks on the ground send it, and a pet trotting after it. The pet is the
/// lodge's own when it has one, else a walker of the same size.
/// </summary>
internal sealed class LodgeWalkers
{
    private static readonly Vector3[] Round = [new(-4, 0, -2), new(6, 0, -2), new(6, 0, 4), new(-4, 0, 4)];

    private readonly NavAgent mPet;
    private int mNext;
    private Vector3 mKeeperLast;
    private Vector3 mPetLast;

    public LodgeWalkers()
    {
        var pet = new SceneObject("PetStandIn");
        pet.Transform.Position = AvAvatar.GetPosition() + new Vector3(1.5f, 0, 0);
        pet.AddComponent<SphereCollider>().Radius = 0.4f;
        mPet = pet.AddComponent<NavAgent>();
        (mPet.Speed, mPet.StoppingDistance) = (3.5f, 1.2f);
        (mKeeperLast, mPetLast) = (AvAvatar.GetPosition(), pet.Transform.Position);
    }

    public float KeeperTravel { get; private set; }

    public float PetTravel { get; private set; }

    public void Step()
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() is not { } keeper)
        {
            return;
        }

        bool walking = AvAvatar.pObject.GetComponent<AvatarNavMeshAgent>() is { Enabled: true };
        if (!walking)
        {
            keeper.MoveTo(Round[mNext++ % Round.Length]);
        }

        mPet.SetDestination(AvAvatar.GetPosition());
        KeeperTravel += Vector3.Distance(mKeeperLast, AvAvatar.GetPosition());
        PetTravel += Vector3.Distance(mPetLast, mPet.Transform.Position);
        (mKeeperLast, mPetLast) = (AvAvatar.GetPosition(), mPet.Transform.Position);
    }
}
