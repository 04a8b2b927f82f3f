using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The lodge's simple pet: once the keeper stands in the yard, the pet loader on this object makes the pet of the
/// record here, and it trots after the keeper from then on.
/// </summary>
public sealed class LodgeSimplePet : Component
{
    public PetDataPet _Record = new();

    [Runtime] public bool mStarted;

    protected override void OnUpdate()
    {
        if (mStarted || AvAvatar.mTransform is not { } keeper || keeper == null || AvAvatar.pState == AvatarState.NONE
            || GetComponent<PsPet>() is not { } loader)
        {
            return;
        }

        mStarted = true;
        loader.Init(_Record);
    }
}
