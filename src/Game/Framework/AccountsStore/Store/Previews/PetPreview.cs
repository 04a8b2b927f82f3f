using ZUVoriv.Item;
using ZUVoriv.Pet;
using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>
/// Shows pet gear on a pet at the shop's stage: on a copy of the player's own pet when the gear fits it, otherwise on a
/// sample pet of the gear's kind that is never saved. A bought piece is put on the player's pet and kept.
/// </summary>
public class PetPreview : Component
{
    // The pets' smaller set of clips: the shop's pets only stand and idle.
    private const string AnimSet = "Player";

    public Transform? _Marker;
    public float _Scale = 1;
    public bool _DisablePetMoodParticles;

    private SanctuaryPet? mPet;
    private int mPetTypeID = -1;
    private RaisedPetAccType mSelectedAccType;
    private Animator? mPetAnimation;
    private readonly ItemPrefabResData m3DData = new();
    private string mTexData = "";
    private bool mLoading3DData;
    private bool mCopyLoading;
    private RaisedPetData? mCopyData;
    private StorePreviewPage? mShownPage;

    public SanctuaryPet? pCurrentPet { get; set; }

    public StorePreview? pStorePreview { get; set; }

    public Transform? pPreviewPet => mPet != null ? mPet.Transform : null;

    /// <summary>Puts the page's item on the pet that suits it.</summary>
    public void ShowPreview(StorePreviewPage? pageItem)
    {
        mShownPage = pageItem;
        ItemData? item = pageItem?.pCurrentItemData;
        if (item == null)
        {
            return;
        }

        mSelectedAccType = RaisedPetData.GetAccessoryType(item);
        if (mSelectedAccType != RaisedPetAccType.None && mPet != null)
        {
            DestroyAccessoryObj(mPet);
        }

        int typeID = item.GetAttribute("PetTypeID", -1);
        if (mPet != null && mPet != pCurrentPet && mPet.pData?.PetTypeID != typeID)
        {
            Destroy(mPet.SceneObject);
            mPet = null;
        }

        mPetTypeID = typeID;
        ChoosePet(typeID);
        LoadAccessory(item);
    }

    /// <summary>Makes the copy of the player's pet, or shows it again with what it wears now.</summary>
    public void LoadPet()
    {
        if (pCurrentPet != null)
        {
            if (SanctuaryManager.pCurPetData is { } record)
            {
                pCurrentPet.UpdateAccessories(record, false);
            }

            pCurrentPet.SceneObject.SetActive(true);
            return;
        }

        if (mCopyLoading || SanctuaryManager.pCurPetData is not { } current || !SanctuaryManager.IsPetHatched(current))
        {
            return;
        }

        // The copy is made from a copy of the record, so that nothing it does in the shop is saved.
        mCopyLoading = true;
        mCopyData = CopyOf(current);
        pStorePreview?.pLoadingWidget?.pVisible = true;
        SanctuaryManager.CreatePet(mCopyData, Vector3.Zero, Quaternion.Identity, SceneObject, AnimSet);
    }

    /// <summary>A sample pet goes; the copy of the player's pet stays for the next piece of gear.</summary>
    public void Reset()
    {
        if (mPet == null || mPet == pCurrentPet)
        {
            return;
        }

        DestroyAccessoryObj(mPet);
        Destroy(mPet.SceneObject);
        mPet = null;
    }

    /// <summary>The pet that a sample record or the copy made reports itself ready.</summary>
    public virtual void OnPetReady(SanctuaryPet pet)
    {
        pStorePreview?.pLoadingWidget?.pVisible = false;
        pet.pMeterPaused = true;
        if (pet.pData == mCopyData)
        {
            mCopyLoading = false;
            pCurrentPet = pet;
            pet.SceneObject.SetActive(false);
            if (Enabled)
            {
                ShowPreview(mShownPage);
            }

            return;
        }

        if (!Enabled || pet.pData?.PetTypeID != mPetTypeID || mPet != null)
        {
            Destroy(pet.SceneObject);
            return;
        }

        pet.SceneObject.SetActive(true);
        SetPet(pet);
    }

    /// <summary>A bought piece goes on the player's pet and its record is saved; gear for another kind of pet changes nothing.</summary>
    public virtual void OnPurchaseItem(ItemData itemData)
    {
        int typeID = itemData.GetAttribute("PetTypeID", -1);
        RaisedPetAccType type = RaisedPetData.GetAccessoryType(itemData);
        RaisedPetData? record = SanctuaryManager.pCurPetInstance is { } live && live != null ? live.pData : SanctuaryManager.pCurPetData;
        if (typeID > 0 && (record == null || type == RaisedPetAccType.None || record.PetTypeID != typeID || record.pStage == RaisedPetStage.BABY))
        {
            return;
        }

        // A player without a pet has paid for the piece and keeps it; there is just no pet to dress yet.
        if (record == null || type == RaisedPetAccType.None)
        {
            return;
        }

        string texture = itemData.Texture is { Length: > 0 } textures ? textures[0].TextureName : "";
        // A saddle, a hat or a skin is a model or material set of its own, which the record must name to wear it again.
        record.SetAccessory(type, itemData.AssetName, texture, itemData.ItemID);
        record.SaveData();
        RefreshWorn(record);
        SanctuaryManager.pPendingMMOPetCheck = true;
        if (SanctuaryManager.pInstance is { } manager && SanctuaryManager.pCurPetInstance is { } pet && pet != null)
        {
            manager.TakePicture(pet.SceneObject, null, true);
        }

        SanctuaryManager.RefreshPetMeter();
    }

    /// <summary>Puts the pet at the stage's marker, still, at the size the shop shows pets of its age.</summary>
    public void SetPet(SanctuaryPet pet)
    {
        mPet = pet;
        mPetAnimation = SceneObject.GetComponent<Animator>();
        if (_Marker != null)
        {
            pet.Transform.Position = _Marker.Position;
            pet.Transform.Rotation = _Marker.Rotation;
        }

        pet.SetFollowAvatar(false);
        if (pet.AIActor != null)
        {
            pet.AIActor.Enabled = false;
        }

        if (pet.GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = false;
        }

        pet.SetClickable(false);
        float ageScale = pet == pCurrentPet
            ? SanctuaryManager.pCurPetInstance?.pCurAgeData?._UiScale ?? pet.pCurAgeData?._UiScale ?? 1
            : AgeData(pet.pData?.PetTypeID ?? -1, pet.pData?.pStage ?? RaisedPetStage.BABY)?._UiScale ?? 1;
        pet.Transform.LocalScale = new Vector3(_Scale * ageScale);
    }

    /// <summary>A sample pet of a type at a stage, never saved, that reports itself to this preview when ready.</summary>
    public void CreatePet(SanctuaryPetTypeInfo petType, RaisedPetStage rs)
    {
        pStorePreview?.pLoadingWidget?.pVisible = true;
        int age = RaisedPetData.GetAgeIndex(rs);
        string resName = age < petType._AgeData.Count && petType._AgeData[age]._PetResList is [var first, ..] ? first._Prefab : "";
        RaisedPetData record = RaisedPetData.CreateCustomizedPetData(petType._TypeID, rs, resName, User.Gender.Male, null, true);
        record.pNoSave = true;
        record.Name = petType._Name;
        SanctuaryManager.CreatePet(record, Vector3.Zero, Quaternion.Identity, SceneObject, AnimSet);
    }

    /// <summary>The gear has loaded: the shown pet wears it.</summary>
    public void OnDataReady()
    {
        if (mPet == null)
        {
            return;
        }

        SceneObject? worn = m3DData._Prefab != null ? Instantiate(m3DData._Prefab.SceneObject) : null;
        mPet.SetAccessory(mSelectedAccType, worn, mTexData);
    }

    public void DestroyAccessoryObj(SanctuaryPet pet)
    {
        if (pet.GetAccessoryObject(mSelectedAccType) is { } worn && worn != null)
        {
            Destroy(worn);
        }
    }

    protected override void OnUpdate()
    {
        if (mLoading3DData && mPet != null && mSelectedAccType != RaisedPetAccType.None
            && m3DData.IsDataLoaded())
        {
            mLoading3DData = false;
            OnDataReady();
        }
    }

    private static RaisedPetData CopyOf(RaisedPetData current)
    {
        RaisedPetData copy = RaisedPetData.CreateCustomizedPetData(current.PetTypeID, current.pStage, current.Geometry, current.Gender, null, true);
        copy.Name = current.Name;
        copy.Accessories = current.Accessories is { } worn ? [.. worn] : null;
        // The copy wears the pet's own colours, chosen or not.
        (copy.Colors, copy.Attributes) = (current.Colors is { } colours ? [.. colours] : null, current.Attributes is { } marks ? [.. marks] : null);
        copy.pNoSave = true;
        return copy;
    }

    private static PetAgeData? AgeData(int typeID, RaisedPetStage stage)
    {
        int age = RaisedPetData.GetAgeIndex(stage);
        return SanctuaryData.FindSanctuaryPetTypeInfo(typeID) is { } info && age >= 0 && age < info._AgeData.Count ? info._AgeData[age] : null;
    }

    /// <summary>The copy of the player's pet when the gear fits it, else a sample pet of the gear's kind.</summary>
    private void ChoosePet(int typeID)
    {
        RaisedPetData? current = SanctuaryManager.pCurPetData;
        bool copyFits = pCurrentPet != null && (typeID == -1
            || (typeID > 0 && current != null && current.PetTypeID == typeID && current.pStage != RaisedPetStage.BABY
                && mSelectedAccType != RaisedPetAccType.None));
        if (copyFits)
        {
            pCurrentPet!.SceneObject.SetActive(true);
            SetPet(pCurrentPet);
            return;
        }

        pCurrentPet?.SceneObject.SetActive(false);
        if (mPet == pCurrentPet)
        {
            mPet = null;
        }

        if (mPet == null && SanctuaryData.FindSanctuaryPetTypeInfo(typeID) is { } type)
        {
            CreatePet(type, mSelectedAccType != RaisedPetAccType.None ? RaisedPetStage.ADULT : RaisedPetStage.BABY);
        }
    }

    private void LoadAccessory(ItemData item)
    {
        m3DData.Init(string.IsNullOrEmpty(item.AssetName) || item.AssetName == "NULL" ? null : item.AssetName);
        mTexData = item.Texture is { Length: > 0 } textures ? textures[0].TextureName : "";
        if (!m3DData.IsDataLoaded())
        {
            m3DData.LoadData();
        }

        mLoading3DData = true;
    }

    private void RefreshWorn(RaisedPetData record)
    {
        if (SanctuaryManager.pCurPetInstance is { } live && live != null)
        {
            live.UpdateAccessories(record, false);
        }

        if (pCurrentPet != null && mCopyData != null)
        {
            mCopyData.Accessories = record.Accessories is { } worn ? [.. worn] : null;
            pCurrentPet.UpdateAccessories(mCopyData, false);
        }
    }
}
