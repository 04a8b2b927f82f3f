using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>In the lodge the pet may be stroked: held on its head or back, the pointer pets it. A regrown pet is told again.</summary>
public sealed class PlayYardPetting : Component
{
    private SanctuaryPet? mTold;

    protected override void OnUpdate()
    {
        if (SanctuaryManager.pCurPetInstance is { } pet && pet != null && pet != mTold && pet.mPettingBones != null)
        {
            pet.SetCanBePetted(true);
            mTold = pet;
        }
    }
}
