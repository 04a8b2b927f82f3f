using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Store;

/// <summary>
/// Tries clothes on a stand-in keeper at the shop's stage while the player's own keeper waits aside. On leaving, the
/// keeper's record is put back as it was, or, after a purchase, saved with what was bought and the keeper rebuilt.
/// </summary>
public class AvatarPreview : Component
{
    private const string StoreAvatarName = "PfAvatarStore";
    private const int FlightSuitCategory = 228;

    public Transform? _Marker;
    public float _Scale = 1;

    private SceneObject? mPreviewAvatar;
    private SceneObject? mAvatarMale;
    private SceneObject? mAvatarFemale;
    private Vector3 mPrevPosition;
    private bool mPreviousFollowAvatar;
    private bool mAvatarLoaded;
    private bool mModified;
    private readonly List<AvatarDataPart> mCachedDataParts = [];
    private readonly AvatarPartChanger mChanger = new();
    private CustomAvatarState? mCustomAvatar;
    private UIStorePreview? mUIStorePreview;
    private ItemData? mPurchasedItem;
    private bool mTriedSincePurchase;
    private int mRelatedLoading;

    public string pPrevPartName { get; set; } = "";

    /// <summary>The stand-in keeper while the player's own waits aside; none otherwise.</summary>
    public Transform? pPreviewAvatar => mPreviewAvatar != null ? AvAvatar.mTransform : null;

    /// <summary>The part a row's item dresses, or "" for none.</summary>
    public static string GetCategoryPartName(StoreItemData? storeItemData) =>
        storeItemData == null ? "" : AvatarData.GetItemPartType(storeItemData._ItemData);

    public void Init()
    {
        mPrevPosition = AvAvatar.GetPosition();
        mCachedDataParts.Clear();
        foreach (AvatarDataPart part in AvatarData.mInstanceInfo.mInstance?.Part ?? [])
        {
            mCachedDataParts.Add(new AvatarDataPart
            {
                PartType = part.PartType,
                Offsets = part.Offsets is { } offsets ? [.. offsets] : null,
                Geometries = part.Geometries is { } geometries ? [.. geometries] : null,
                Textures = part.Textures is { } textures ? [.. textures] : null,
                Attributes = part.Attributes is { } attributes ? [.. attributes] : null,
            });
        }
    }

    /// <summary>Makes the stand-in keeper, dressed as the player's keeper is, and sets the player's own aside.</summary>
    public void LoadAvatar()
    {
        if (mAvatarLoaded)
        {
            AvAvatar.mObject?.SetActive(true);
            return;
        }

        if (ResourceManager.LoadAssetFromResources("PfAvatar") is not SceneObject template || AvatarData.pInstance is not { } record)
        {
            return;
        }

        SceneObject avatar = Instantiate(template);
        AvatarData.ApplyCurrent(avatar);
        bool male = AvatarData.GetGender() == Gender.Male;
        if (male)
        {
            mAvatarMale = avatar;
        }
        else
        {
            mAvatarFemale = avatar;
        }

        ProcessLoadedAvatar(avatar, male);
        mCustomAvatar = new CustomAvatarState();
        mCustomAvatar.FromAvatarData(record, true);
        mCustomAvatar.UpdateShaders(avatar, null);
        CustomAvatarState.mCurrentInstance = mCustomAvatar;
        TransformUtil.FindChildTransform(avatar, "DisplayName")?.SceneObject.SetActive(false);
    }

    /// <summary>The page's clothes, and what comes with them, go on the stand-in keeper over what the player wears.</summary>
    public void ShowPreview(StorePreviewPage? pageItem)
    {
        UndoTrials();
        if (pageItem?.pPreviewItemList?.pList is not { } entries)
        {
            return;
        }

        foreach (PreviewItemData entry in entries)
        {
            if (entry.pItemDataLoadStatus == ResourceLoadEvent.COMPLETE)
            {
                ApplyItem(entry.pItemData);
            }
        }
    }

    public void Reset()
    {
        if (!mAvatarLoaded)
        {
            return;
        }

        UndoTrials();
        mCustomAvatar?.mIsDirty = true;
        AvAvatar.mObject?.SetActive(false);
    }

    /// <summary>
    /// Tries an item on, then each item it is related to as it arrives. A set's members come on with the set itself,
    /// and trying one on alone again would take the set's other parts off.
    /// </summary>
    public void ApplyItem(ItemData itemData)
    {
        ApplyItems(itemData);
        if (AvatarPartChanger.IsGroup(itemData))
        {
            return;
        }

        foreach (ItemDataRelationship related in itemData.Relationship ?? [])
        {
            mRelatedLoading++;
            ShowLoading(true);
            ItemData.Load(related.ItemId, OnRelatedItemLoaded, null);
        }
    }

    public void ApplyItems(ItemData itemData)
    {
        string part = AvatarData.GetItemPartType(itemData);
        mChanger._PrtTypeName = part;
        mTriedSincePurchase |= mPurchasedItem != null;
        if (IsGeometryPart(part))
        {
            if (AvatarData.IsDefaultSaved(part))
            {
                AvatarData.RestorePartData();
            }

            mChanger._SaveDefault = true;
            mChanger.ApplySelection(AvatarData.mInstanceInfo, itemData.AssetName, itemData);
            AvatarData.RestoreCurrentPartCheckBundle(part);
        }

        ApplyItem(itemData, part);
    }

    /// <summary>Sets the textures that an item of a part gives, on the part or on the parts it pairs with.</summary>
    public void ApplyItem(ItemData itemData, string partName)
    {
        if (mCustomAvatar == null)
        {
            return;
        }

        foreach ((string part, string slot, string type) in AvatarTextureSlots.Of(partName, AvatarData.pCustomSettings))
        {
            mCustomAvatar.SetTextureData(part, slot, itemData.GetTextureName(type));
        }
    }

    /// <summary>A bought item is put on for good: it goes into the record that leaving the shop saves.</summary>
    public virtual void OnPurchaseItem(ItemData itemData)
    {
        if (mUIStorePreview?.GetPreviewCategory(itemData) != StorePreviewCategory.Avatar)
        {
            return;
        }

        if (!mAvatarLoaded)
        {
            LoadAvatar();
            AvAvatar.mObject?.SetActive(false);
        }

        AvatarData.RestorePartData();
        mPurchasedItem = itemData;
        mTriedSincePurchase = false;
        string part = AvatarData.GetItemPartType(itemData);
        mChanger._PrtTypeName = part;
        mModified = true;
        ApplyItem(itemData, part);
        mCustomAvatar?.CacheState();
        mChanger._SaveDefault = false;
        if (AvatarPartChanger.IsGroup(itemData))
        {
            WearBoughtSet(itemData);
        }
        else
        {
            mChanger.ApplySelection(AvatarData.mInstanceInfo, itemData.AssetName, itemData);
            AvatarData.RestoreCurrentPartCheckBundle(mChanger._PrtTypeName);
        }

        mCustomAvatar?.ToAvatarData(AvatarData.mInstanceInfo);
        SaveBoughtLook();
    }

    /// <summary>
    /// A bought set puts on its own part and each of its members for good; trying a set on only lends them until the
    /// shop is left.
    /// </summary>
    private void WearBoughtSet(ItemData set)
    {
        WearBoughtPart(set);
        foreach (ItemDataRelationship member in (set.Relationship ?? []).Where(link => link.Type == "GroupParent"))
        {
            ItemData.Load(member.ItemId, OnBoughtSetMemberLoaded, null);
        }
    }

    private void OnBoughtSetMemberLoaded(int itemID, ItemData? member, object? userData)
    {
        if (member != null && mPurchasedItem != null)
        {
            WearBoughtPart(member);
            SaveBoughtLook();
        }
    }

    private void WearBoughtPart(ItemData item)
    {
        string part = AvatarData.GetItemPartType(item);
        mChanger._PrtTypeName = part;
        mChanger._SaveDefault = false;
        mChanger.ApplyGeometry(AvatarData.mInstanceInfo, item.AssetName, item);
        AvatarData.RestoreCurrentPartCheckBundle(part);
    }

    /// <summary>Leaving the shop: what was only tried on comes off, and the player's own keeper comes back.</summary>
    public void ProcessStoreExit()
    {
        if (!mAvatarLoaded)
        {
            return;
        }

        // A flight suit bought last keeps its saved parts, unless something else was tried on after it.
        if (mPurchasedItem?.HasCategory(FlightSuitCategory) != true || mTriedSincePurchase)
        {
            AvatarData.RestorePartData();
        }

        mCustomAvatar?.RestoreAll();
        AvatarData.SetDontDestroyOnBundles(true);
        if (mModified)
        {
            SwapAvatars();
            AvatarSaveWhenReady.Begin();
            AvatarData.mInstanceInfo.RemovePart();
            AvatarData.mInstanceInfo.LoadBundlesAndUpdateAvatar();
            return;
        }

        AvatarData.mInstanceInfo.mInstance?.Part = [.. mCachedDataParts];
        SwapAvatars();
    }

    protected override void OnStart()
    {
        mUIStorePreview = GetComponent<UIStorePreview>();
        Init();
    }

    protected override void OnUpdate()
    {
        SceneObject? shown = AvatarData.GetGender() == Gender.Male ? mAvatarMale : mAvatarFemale;
        if (mCustomAvatar is { mIsDirty: true } && shown != null)
        {
            mCustomAvatar.UpdateShaders(shown, null);
            mCustomAvatar.mIsDirty = false;
        }
    }

    /// <summary>
    /// Keeps the bought look at once, as the record stands now: a player who closes the game in the shop still wears
    /// it next time. Leaving the shop saves it again once the keeper has put it on.
    /// </summary>
    private static void SaveBoughtLook()
    {
        if (AvatarData.pFetchedFromService && AvatarData.mInstanceInfo.mInstance is { } record)
        {
            AvatarService.SetAvatar(record, AvatarData.mInstanceInfo.ServiceEventHandler, null);
            AvatarData.mInstanceInfo.mSaveCount++;
        }
    }

    private static Pet.SanctuaryPet? CurrentPet() =>
        Pet.SanctuaryManager.pCurPetInstance is { } pet && pet != null ? pet : null;

    private static bool IsGeometryPart(string part)
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        return part == n.AVATAR_PART_LEGS || part == n.AVATAR_PART_FEET || part == n.AVATAR_PART_TOP || part == n.AVATAR_PART_HAIR
            || part == n.AVATAR_PART_HAT || part == n.AVATAR_PART_FACEMASK || part == n.AVATAR_PART_HAND_PROP_RIGHT
            || part == n.AVATAR_PART_BACK || part == n.AVATAR_PART_WRISTBAND || part == n.AVATAR_PART_HAND
            || part == n.AVATAR_PART_SHOULDERPAD || part == n.AVATAR_PART_TAIL || part == n.AVATAR_PART_HEAD;
    }

    /// <summary>Switches the stand-in keeper off as a player's keeper and stands it at the marker.</summary>
    private void ProcessLoadedAvatar(SceneObject avatarObject, bool male)
    {
        if (avatarObject.GetComponent<AvatarController>() is { } controller)
        {
            controller.Enabled = false;
        }

        if (avatarObject.GetComponent<AvatarProperties>() is { } properties)
        {
            properties.Enabled = false;
        }

        if (avatarObject.GetComponent<AvatarSpellCast>() is { } spellCast)
        {
            spellCast.Enabled = false;
        }

        if (avatarObject.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        mAvatarLoaded = true;
        AvAvatar.CacheAvatar();
        mPreviewAvatar = AvAvatar.mObject;
        mPreviewAvatar?.SetActive(false);
        avatarObject.Name = StoreAvatarName;
        avatarObject.Transform.LocalScale = new Vector3(_Scale);
        AvAvatar.pObject = avatarObject;
        AvatarData.mInstanceInfo.mAvatar = avatarObject;
        if (CurrentPet() is { } pet)
        {
            mPreviousFollowAvatar = pet._FollowAvatar;
            pet.SetFollowAvatar(false);
        }

        mAvatarMale?.SetActive(male);
        mAvatarFemale?.SetActive(!male);
        if (_Marker != null)
        {
            AvAvatar.SetPosition(_Marker);
            avatarObject.Transform.Rotation = _Marker.Rotation;
        }
    }

    /// <summary>Takes off what was tried on, back to the record and colours that the player has.</summary>
    private void UndoTrials()
    {
        AvatarData.RestoreDefault();
        if (mCustomAvatar != null && AvatarData.pInstance is { } record)
        {
            mCustomAvatar.FromAvatarData(record, true);
            mCustomAvatar.UpdateShaders(AvAvatar.mObject, null);
            mCustomAvatar.RestoreAll();
            TakeOffFacePaint(mCustomAvatar);
        }
    }

    /// <summary>
    /// A picture that the record leaves out leaves the face's material as it was, so face paint tried on would stay on
    /// the stand-in keeper for every ware shown after it: a face slot that the look has no picture for is cleared.
    /// </summary>
    private static void TakeOffFacePaint(CustomAvatarState look)
    {
        string head = AvatarData.pPartSettings.AVATAR_PART_HEAD;
        if (look.GetPartMaterial(AvAvatar.mObject, head) is not { } face)
        {
            return;
        }

        CustomAvatarSettings c = AvatarData.pCustomSettings;
        foreach (string slot in (string[])[c.DECAL1, c.DECAL2])
        {
            // Only a picture's whole path ("RS_DATA/avatar/FacePaintTiger") puts one on: anything else is no picture.
            if (look.GetData(head, slot).Split('/').Length < 3)
            {
                face.SetTexture(slot, null);
            }
        }
    }

    /// <summary>An item that cannot be loaded is left out, and still counted, so that the loading sign goes.</summary>
    private void OnRelatedItemLoaded(int itemID, ItemData? item, object? userData)
    {
        mRelatedLoading = Math.Max(0, mRelatedLoading - 1);
        if (item != null && mAvatarLoaded)
        {
            ApplyItems(item);
        }

        if (mRelatedLoading == 0)
        {
            ShowLoading(false);
        }
    }

    private void ShowLoading(bool show) => mUIStorePreview?._PreviewLoading?.pVisible = show;

    /// <summary>The player's own keeper becomes the keeper again where it stood, and the stand-in goes.</summary>
    private void SwapAvatars()
    {
        if (mPreviewAvatar == null || AvAvatar.pObject == null)
        {
            return;
        }

        mPreviewAvatar.SetActive(true);
        SceneObject storeAvatar = AvAvatar.pObject;
        AvAvatar.pObject = mPreviewAvatar;
        Destroy(storeAvatar);
        mPreviewAvatar = null;
        AvAvatar.SetPosition(mPrevPosition);
        AvatarData.mInstanceInfo.mAvatar = AvAvatar.pObject;
        if (mPreviousFollowAvatar && CurrentPet() is { } pet)
        {
            pet.SetFollowAvatar(true);
        }

        if (mAvatarMale != null && mAvatarMale != storeAvatar)
        {
            Destroy(mAvatarMale);
        }

        if (mAvatarFemale != null && mAvatarFemale != storeAvatar)
        {
            Destroy(mAvatarFemale);
        }

        (mAvatarMale, mAvatarFemale, mAvatarLoaded) = (null, null, false);
    }
}
