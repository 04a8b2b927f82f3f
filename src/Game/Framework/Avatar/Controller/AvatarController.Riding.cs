using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>
/// Riding a pet, as the keeper shows it; the riding component owns whether the keeper is mounted and the colliders that
/// change with it.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarRiding mRiding;

    public bool mPlayerMounted { get => mRiding.PlayerMounted; set => mRiding.PlayerMounted = value; }
    public SphereCollider? mProjCollider { get => mRiding.ProjCollider; set => mRiding.ProjCollider = value; }
    public CapsuleCollider? mCSMCollider { get => mRiding.CSMCollider; set => mRiding.CSMCollider = value; }
    public PsPet? mPetObject { get => mRiding.PetObject; set => mRiding.PetObject = value; }

    public void SetMounted(bool mounted) => mRiding.SetMounted(mounted);

    /// <summary>
    /// How fast, in degrees a second, the keys turn a pet that carries the keeper on the ground, once the turn is under
    /// way: a big bird turns more slowly than a keeper on foot.
    /// </summary>
    public float _RiddenTurnSpeed = 90;

    /// <summary>The seconds that a ridden pet takes to come up to its full turn, and to settle out of it, so that a tap
    /// of a key turns it a little and never jerks it round.</summary>
    public float _RiddenTurnEase = 0.5f;

    public void SetPet(PsPet? pet) => mRiding.SetPet(pet);

    public void CreateProjectileCollider() => mRiding.CreateProjectileCollider();

    /// <summary>A trigger the pointer finds the keeper by, on the keeper's own layer.</summary>
    public void CreateCSMCollider() => mRiding.CreateCSMCollider();

    /// <summary>The mounted pet lands; a keeper on foot ends its glide.</summary>
    public void ProcessOnLand() => mRiding.ProcessOnLand();
}
