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

    public void SetPet(PsPet? pet) => mRiding.SetPet(pet);

    public void CreateProjectileCollider() => mRiding.CreateProjectileCollider();

    /// <summary>A trigger the pointer finds the keeper by, on the keeper's own layer.</summary>
    public void CreateCSMCollider() => mRiding.CreateCSMCollider();

    /// <summary>The mounted pet lands; a keeper on foot ends its glide.</summary>
    public void ProcessOnLand() => mRiding.ProcessOnLand();
}
