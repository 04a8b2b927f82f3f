using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// Making a simple pet from its record: the model's bundle, then the skin's, then a new pet beside the keeper. The loader
/// that does this is a pet of its own, left where it was; the new pet does the rest.
/// </summary>
public sealed partial class PsPet
{
    [Runtime] public Bundle? mPetPfBundle;
    [Runtime] public Bundle? mPetTxBundle;

    /// <summary>The pet made from the last record, once both bundles are in.</summary>
    public PsPet? pCreatedPet { get; private set; }

    public void Init(PetDataPet pdata)
    {
        mData = pdata;
        (mPetPfBundle, mPetTxBundle) = (null, null);
        if (_AvatarDistanceCheckInterval <= 0)
        {
            _AvatarDistanceCheckInterval = 5;
        }

        ResourceManager.Load(BundleOf(pdata.Geometry), OnResLoadingEvent);
    }

    /// <summary>Only a finished load counts; a bundle that fails ends the making silently, with no pet.</summary>
    public void OnResLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent != ResourceLoadEvent.COMPLETE || mData == null)
        {
            return;
        }

        if (mPetPfBundle == null)
        {
            mPetPfBundle = inObject as Bundle;
            if (string.IsNullOrEmpty(mData.Texture))
            {
                // A pet without a skin of its own wears its model's.
                CreatePetFromBundle();
                return;
            }

            ResourceManager.Load(BundleOf(mData.Texture), OnResLoadingEvent);
            return;
        }

        mPetTxBundle = inObject as Bundle;
        CreatePetFromBundle();
    }

    public void CreatePetFromBundle()
    {
        if (mData == null || mPetPfBundle?.Get<SceneObject>(AssetOf(mData.Geometry)) is not { } template)
        {
            return;
        }

        SceneObject made = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        made.Name = "Pet";
        if (made.GetComponent<PsPet>() is not { } pet)
        {
            return;
        }

        pet.mData = mData;
        pet._Name = mData.Name ?? "";
        pet._Type = mData.Type;
        pet._PfName = mData.Geometry ?? "";
        pet._TexName = mData.Texture ?? "";
        pet._SkinTexture = mPetTxBundle?.Get<Texture>(AssetOf(mData.Texture));
        pet._FollowAvatar = true;
        if (pet.Transform.Find(HEAD_BONE_PATH) is { } head)
        {
            pet.SetHeadBone(head);
        }

        if (AvAvatar.mTransform is { } keeper && keeper != null)
        {
            pet.SetAvatar(keeper, true, true);
        }

        pet.mMoveToAvatarPostponed = false;
        pet.MoveToAvatar();
        pCreatedPet = pet;
    }

    /// <summary>"ROOT/bundle/asset" names its bundle by the first two parts.</summary>
    private static string BundleOf(string? path) => string.Join('/', (path ?? "").Split('/').Take(2));

    private static string AssetOf(string? path) => (path ?? "").Split('/') is { Length: > 2 } parts ? parts[2] : "";
}
