using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The lodge's simple pet: once the keeper stands in the yard, the pet loader on this object makes the player's current
/// pet, as it was saved, and it trots after the keeper from then on. A player who has none yet gets the pet of the record
/// here, which is then saved as their current pet and among their adopted pets.
/// </summary>
public sealed class LodgeSimplePet : Component
{
    public PetDataPet _Record = new();

    [Runtime] public bool mStarted;

    /// <summary>The pet being made is the lodge's own and is saved once it stands.</summary>
    [Runtime] public bool mSaveWhenMade;

    protected override void OnUpdate()
    {
        if (GetComponent<PsPet>() is not { } loader)
        {
            return;
        }

        if (!mStarted)
        {
            if (AvAvatar.mTransform is { } keeper && keeper != null && AvAvatar.pState != AvatarState.NONE)
            {
                mStarted = true;
                PetData.InitCurrent(SceneObject);
            }

            return;
        }

        if (mSaveWhenMade && loader.pCreatedPet is { } made && made != null)
        {
            mSaveWhenMade = false;
            made.SaveAsCurrent();
            PetData.InitPets(SceneObject);
        }
    }

    /// <summary>The saved current pet; one without a model when the player has none.</summary>
    public void OnCurPetDataLoaded(PetDataPet pet)
    {
        bool saved = !string.IsNullOrEmpty(pet.Geometry);
        mSaveWhenMade = !saved;
        GetComponent<PsPet>()?.Init(saved ? pet : _Record);
    }

    /// <summary>The lodge's pet joins the adopted pets when they do not have it yet.</summary>
    public void OnPetDataLoaded(PetData adopted)
    {
        if (adopted.FindMatch(_Record.Geometry ?? "", _Record.Texture ?? "") != null)
        {
            return;
        }

        adopted.Pet = [.. adopted.Pet ?? [], _Record];
        PetData.SavePets(SceneObject);
    }

    public void OnPetDataSaved()
    {
    }
}
