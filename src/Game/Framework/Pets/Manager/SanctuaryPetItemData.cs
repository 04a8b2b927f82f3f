/*
 * Joins two independent loads, the model and the animations, before one pet is made. LoadResource
 * starts both; OnAllDownloaded marks the model done, and the callback in LoadAnimationSet marks
 * the animations done. Each then calls Finish, which goes on to CreatePet when both marks are set.
 * CreatePet instantiates the prefab, initialises the pet from its record and sends OnPetCreated.
 * Either load may end within LoadResource, so the order in which the marks are set there matters.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// Loads a pet record's model, and the type's animation set when one is asked for, then makes the pet and tells the
/// message object. The pet is made only when pooling is on.
/// </summary>
public sealed class SanctuaryPetItemData : BundleItemData
{
    /// <summary>The product's two letters at the front of the shared pet bundles' names.</summary>
    public const string SHARED_PET_PREFIX = "WQ";

    public Bundle? mBundle;
    public ItemPrefabResData m3DData = new();
    public string mUserID = "";
    public RaisedPetData? mPetData;
    public Vector3 mPos;
    public Quaternion mRot = Quaternion.Identity;
    public SceneObject? mMessageObject;
    public Texture? mTexture;
    public SanctuaryPet? mPet;
    public string mAnimSet = "";
    public List<Bundle> mAnimBundles = [];
    public bool mPoolDragons;

    private bool mModelDone;
    private bool mAnimDone;

    public SanctuaryPetItemData(RaisedPetData? pdata, Vector3 pos, Quaternion rot, SceneObject? msgObj, string? animSet, bool poolDragons)
        : this("", pdata, pos, rot, msgObj, animSet, poolDragons)
    {
    }

    public SanctuaryPetItemData(
        string UserID, RaisedPetData? pdata, Vector3 pos, Quaternion rot, SceneObject? msgObj, string? animSet, bool poolDragons)
    {
        (mUserID, mPetData, mPos, mRot, mMessageObject, mAnimSet, mPoolDragons) = (UserID, pdata, pos, rot, msgObj, animSet ?? "", poolDragons);
        _ItemRVOData.Init(null);
        m3DData.Init(pdata?.Geometry);
    }

    public SanctuaryPet? pPet => mPet == null ? null : mPet;

    public override void LoadResource()
    {
        mModelDone = false;
        base.LoadResource();
        m3DData.LoadBundle(this);
        // With no bundle to wait for the model is done already; the "or" keeps a mark that
        // OnAllDownloaded set during the calls above.
        mModelDone |= _BundleNames.Count == 0;
        mAnimDone = false;
        // mAnimDone is read after LoadAnimationSet returns, so a callback that ran inside it
        // counts. If that callback already made the pet, Finish lowered both marks, and the Finish
        // below does nothing.
        mAnimDone = !LoadAnimationSet() || mAnimDone;
        Finish();
    }

    public override void OnBundleReady(string url, Bundle? bd)
    {
        // Several bundles can arrive here; only the model's own is kept in mBundle.
        if (bd != null && ResourceManager.Compare(url, m3DData._ResBundleName))
        {
            mBundle = bd;
        }

        m3DData.OnBundleReady(url, bd);
        base.OnBundleReady(url, bd);
    }

    public override void OnAllDownloaded()
    {
        mModelDone = true;
        Finish();
    }

    public void ApplyAnimBundles(SanctuaryPet? pet)
    {
        if (pet == null || pet.GetComponentInChildren<Animator>() is not { } animator)
        {
            return;
        }

        foreach (Bundle? bundle in mAnimBundles)
        {
            foreach (string name in bundle?.AssetNames ?? [])
            {
                // Clips already on the animator are passed over, so applying the same bundles
                // twice adds nothing.
                if (bundle!.Get(name) is AnimationClip clip && !animator.Clips.Contains(clip))
                {
                    animator.Clips.Add(clip);
                }
            }
        }
    }

    /// <summary>True when a bundle of animations is on its way.</summary>
    private bool LoadAnimationSet()
    {
        if (mAnimSet.Length == 0 || mPetData == null || SanctuaryData.FindSanctuaryPetTypeInfo(mPetData.PetTypeID) is not { } type)
        {
            return false;
        }

        // A type named "Foo" with the set "Player" gives "RS_SHARED/WQFooAnimPlayer.kinet3d".
        string address = "RS_SHARED/" + SHARED_PET_PREFIX + type._Name + "Anim" + mAnimSet + ".kinet3d";
        ResourceManager.Load(address, (url, loadEvent, _, loaded, _) =>
        {
            if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
            {
                return;
            }

            if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Bundle bundle)
            {
                mAnimBundles.Add(bundle);
            }
            else
            {
                Log.Error("Missing bundle: " + address);
            }

            // Marked done after an error too, so that a missing animation bundle does not hold the
            // pet back.
            mAnimDone = true;
            Finish();
        }, ResourceType.ASSET_BUNDLE);
        return true;
    }

    private void Finish()
    {
        if (!mModelDone || !mAnimDone)
        {
            return;
        }

        (mModelDone, mAnimDone) = (false, false);
        // The marks are lowered first, so a further Finish in the same load cannot make a second
        // pet.
        CreatePet();
    }

    private void CreatePet()
    {
        // Needs pooling, a prefab and a record whose creation has not been aborted by now;
        // otherwise an error is logged and the message object hears nothing.
        SceneObject? instance = mPoolDragons && m3DData._Prefab != null && mPetData is { pAbortCreation: false }
            ? EngineObject.Instantiate(m3DData._Prefab.SceneObject, mPos, mRot)
            : null;
        if (instance == null)
        {
            Log.Error("Pet instance cant create");
            return;
        }

        mPet = instance.GetComponent<SanctuaryPet>() ?? instance.AddComponent<SanctuaryPet>();
        mPet._MessageObject = mMessageObject;
        mPet.mAnimBundles = mAnimBundles;
        mTexture = mPetData!.pTexture;
        mPetData.pTextureBMP = null;
        SanctuaryManager? manager = SanctuaryManager.pInstance;
        mPet.Init(mPetData, manager != null && manager._NoHat);
        if (mMessageObject != null)
        {
            // The receiver is switched on for the message and put back afterwards, so an object
            // that was off ends off.
            bool wasActive = mMessageObject.ActiveSelf;
            mMessageObject.SetActive(true);
            mMessageObject.SendMessage("OnPetCreated", mPet);
            mMessageObject.SetActive(wasActive);
        }

        if (instance.GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = true;
        }
    }
}
